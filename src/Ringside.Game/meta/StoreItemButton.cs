using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// One item of the customisation store. The object's own name is the item's ownership key ("trunks1" and so on);
/// each category's member class names its selection key, price table and messages.
/// </summary>
public abstract class StoreItemButton : Component
{
    public GameObject buy;
    public GameObject select;
    public GameObject selectsprite;
    public GameObject selectedsprite;

    /// <summary>The item's number within its category.</summary>
    public abstract int ItemNumber { get; }

    /// <summary>The stored key that holds the worn item of the category.</summary>
    public abstract string SelectionKey { get; }

    /// <summary>How many items the category has; a stored selection outside them means item 0, as on the fighters.</summary>
    public virtual int ItemCount => ItemLooks.ItemCount;

    /// <summary>The ownership key marked owned at every scene start, or null where the category has none.</summary>
    protected virtual string? DefaultOwnedKey => null;

    protected abstract List<int> Prices(GameManagerScript gm);

    protected virtual string? ShortOfCoinsMessage => "you dont have enough coins to buy hairstyle";

    protected virtual string? OwnedMessage => null;

    protected virtual string? PurchaseMessage => null;

    /// <summary>Whether the refresh shows the select control of an owned item (the skin colours leave it to the scene).</summary>
    protected virtual bool ShowsSelect => true;

    public int Price => PriceIn(GameManagerScript.gm);

    /// <summary>The item's entry in the director's price table of its category.</summary>
    public int PriceIn(GameManagerScript director) => Prices(director)[ItemNumber];

    public bool Owned => SavedKeys.GetInt(Name) == 1;

    /// <summary>The item the fighter wears: the stored selection, or item 0 when that is no item of the category.</summary>
    public int WornItem => LookIndex.Pick(SavedKeys.GetInt(SelectionKey), ItemCount, SelectionKey);

    protected override void OnBegin()
    {
        if (DefaultOwnedKey is { } key)
            SavedKeys.SetInt(key, 1);
    }

    /// <summary>Wears an owned item; buys one the balance covers. Buying does not wear it.</summary>
    public void selectbuy()
    {
        if (Owned)
        {
            if (OwnedMessage is { } owned)
                DebugLog.Log(owned);
            SavedKeys.SetInt(SelectionKey, ItemNumber);
        }
        else
        {
            int price = Price;
            if (SavedKeys.GetInt("TotalCoins", 0) < price)
            {
                if (ShortOfCoinsMessage is { } shortOf)
                    DebugLog.Log(shortOf);
            }
            else
            {
                if (PurchaseMessage is { } bought)
                    DebugLog.Log(bought);
                SavedKeys.SetInt("TotalCoins", SavedKeys.GetInt("TotalCoins", 0) - price);
                SavedKeys.SetInt(Name, 1);
            }
        }
        displayprice();
    }

    /// <summary>Buy control on an item not owned; select control and the owned or worn marker on an owned one.</summary>
    public void displayprice()
    {
        if (Owned)
        {
            if (ShowsSelect)
                select.SetActive(true);
            bool worn = WornItem == ItemNumber;
            selectedsprite.SetActive(worn);
            selectsprite.SetActive(!worn);
            buy.SetActive(false);
        }
        else
        {
            selectsprite.SetActive(false);
            selectedsprite.SetActive(false);
            buy.SetActive(true);
        }
    }
}
