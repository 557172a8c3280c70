/*
 * Exercises the customisation store by calling an item's selectbuy directly and checking what ends
 * up in the stored keys, the log and the item's controls. Each test opens its own game through
 * StoreFlow.InStore, which seeds the balance and any extra keys before loading, so a test's
 * starting state is set entirely by its arguments. One method both buys and wears: the first press
 * on an unowned item spends coins and sets its ownership key, and a later press writes the
 * category's selection key. The tests that compare all four controls run a frame before reading
 * them.
 */
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class StoreItemTests
{
    [Theory]
    [InlineData("trunks2", 300, 300, true, 0)]
    [InlineData("trunks2", 300, 299, false, 299)]
    [InlineData("belt2", 600, 1000, true, 400)]
    [InlineData("belt2", 600, 599, false, 599)]
    [InlineData("backtatoo3", 800, 800, true, 0)]
    [InlineData("backtatoo3", 800, 799, false, 799)]
    public void Buying_takes_exactly_the_price_when_the_balance_covers_it_and_nothing_otherwise(string key, int price, int coins, bool bought, int left)
    {
        using var game = StoreFlow.InStore(coins);
        var item = StoreFlow.Item(game, key);
        Assert.Equal(price, item.Price);

        item.selectbuy();

        Assert.Equal(left, game.Keys.GetInt("TotalCoins"));
        Assert.Equal(bought ? 1 : 0, game.Keys.GetInt(key));
        // Buying must not also wear the item: item numbers start at 0, so trunks2 would store 1
        // here if it did.
        Assert.Equal(0, game.Keys.GetInt(item.SelectionKey));
        Assert.Equal(bought, !item.buy.ActiveSelf);
    }

    [Theory]
    [InlineData("trunks2", "you dont have enough coins to buy hairstyle")]
    [InlineData("backtatoo2", "please to get more money")]
    [InlineData("belt2", null)]
    public void A_short_balance_logs_the_category_message(string key, string? message)
    {
        using var game = StoreFlow.InStore(10);
        // The count is taken after loading, so only lines logged by the press are compared.
        int before = game.Log.Count;
        StoreFlow.Item(game, key).selectbuy();
        var said = game.Log.Skip(before).Select(l => l.Text).Where(t => t != "ok").ToList();
        // The whole list is compared, so a repeated or additional line fails too; a null message
        // expects nothing but "ok" lines.
        Assert.Equal(message == null ? Array.Empty<string>() : new[] { message }, said);
    }

    [Fact]
    public void A_bought_item_is_worn_only_after_a_second_press_and_the_old_one_stays_worn_until_then()
    {
        using var game = StoreFlow.InStore(5000);
        var old = StoreFlow.Item(game, "gloves1");
        var bought = StoreFlow.Item(game, "gloves3");

        bought.selectbuy();
        game.Frame();
        Assert.Equal((false, true, true, false), StoreFlow.Controls(bought));
        Assert.Equal((false, true, false, true), StoreFlow.Controls(old));
        // Still 0, the number of gloves1, because the first press only bought gloves3.
        Assert.Equal(0, game.Keys.GetInt("glovesSelected"));

        bought.selectbuy();
        game.Frame();
        // Names count from 1 and stored numbers from 0, so wearing gloves3 stores 2.
        Assert.Equal(2, game.Keys.GetInt("glovesSelected"));
        Assert.Equal((false, true, false, true), StoreFlow.Controls(bought));
        Assert.Equal((false, true, true, false), StoreFlow.Controls(old));
        // The price is taken once; the second press costs nothing.
        Assert.Equal(5000 - bought.Price, game.Keys.GetInt("TotalCoins"));
    }

    public static TheoryData<string> AllCategories => new()
    {
        "skin", "belt", "backtatoo", "shouldertatoo", "chesttatoo", "groinprotector", "shoes", "trunks", "gloves", "beard",
        "mustache", "hairstyle", "HairColor",
    };

    [Theory]
    [MemberData(nameof(AllCategories))]
    public void First_launch_owns_and_wears_item_0_where_the_category_has_a_default_and_offers_the_rest_for_sale(string word)
    {
        using var game = StoreFlow.InStore();
        game.Frame();
        var items = StoreFlow.Store(game).Items;
        var buttons = new List<StoreItemButton>();
        // Walks word1, word2 and so on up to the first missing number, so a gap in the names would
        // end the list early. Hidden objects count as well.
        for (int n = 1; game.Runtime.FindObjectIncludingHidden(word + n) is { } go; n++)
            buttons.Add(go.GetComponent<StoreItemButton>()!);
        Assert.True(buttons.Count >= 3, $"{word} has {buttons.Count} items");
        Assert.Equal(Enumerable.Range(0, buttons.Count), buttons.Select(b => b.ItemNumber));
        Assert.Equal(0, buttons[0].PriceIn(GameManagerScript.gm));
        // Zipping the list with itself shifted by one pairs each item with its successor, so equal
        // prices fail too.
        Assert.All(buttons.Zip(buttons.Skip(1)), p => Assert.True(p.First.Price < p.Second.Price, $"{word}: prices must rise"));

        // Beards and belts start with nothing owned, so even their first item is for sale. Skin
        // differs in another way: its unowned items show select beside buy.
        bool defaultOwned = word is not ("beard" or "belt");
        bool skin = word == "skin";
        Assert.Equal(defaultOwned ? 1 : 0, game.Keys.GetInt(word + "1"));
        Assert.Equal(defaultOwned ? (false, true, false, true) : (true, skin, false, false), StoreFlow.Controls(buttons[0]));
        foreach (var b in buttons.Skip(1))
            Assert.Equal((true, skin, false, false), StoreFlow.Controls(b));
    }

    [Fact]
    public void An_ownership_key_holding_another_value_than_1_is_not_owned()
    {
        // With no coins the press cannot buy, so a selection of 3 could only come from taking the
        // value 2 as ownership.
        using var game = StoreFlow.InStore(0, s => s.SetInt("shoes4", 2));
        game.Frame();
        var shoes = StoreFlow.Item(game, "shoes4");
        Assert.True(shoes.buy.ActiveSelf);
        shoes.selectbuy();
        Assert.Equal(0, game.Keys.GetInt("shoesSelected"));
    }

    [Fact]
    public void A_worn_key_outside_its_category_marks_item_0_worn_and_warns_once_naming_the_key()
    {
        using var game = StoreFlow.InStore(0, s => s.SetInt("TrunkSelected", 99));
        // Many frames are run so that a warning repeated on each refresh would break the
        // single-warning check below.
        game.Frames(30);
        Assert.True(StoreFlow.Item(game, "trunks1").selectedsprite.ActiveSelf);
        Assert.Single(game.Log, l => l.Level == LogLevel.Warning && l.Text.Contains("\"TrunkSelected\""));
    }
}
