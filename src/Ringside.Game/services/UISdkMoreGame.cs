using System.Globalization;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>The more-games page: one slot per catalogue game, each opening that game's store page.</summary>
public class UISdkMoreGame : Component
{
    /// <summary>Slot prefix: a slot's name is these four characters followed by its index.</summary>
    public const string SlotPrefix = "Game";

    public List<GameObject> allIconObj = new();

    // Filled once, on the page's first showing; later catalogue changes do not reach it.
    protected override void OnBegin()
    {
        var games = MoreGames.Instance;
        for (int i = 0; i < allIconObj.Count; i++)
        {
            var slot = allIconObj[i];
            if (i >= MoreGames.count)
            {
                slot.SetActive(false);
                continue;
            }
            if (slot.FindChild("Icon")?.GetComponent<UiImage>() is { } icon)
                icon.Texture = games.GetNormalIconTexture(i);
            if (slot.FindChild("Title")?.GetComponent<UiLabel>() is { } title)
                title.Text = games.GetMoreGameTitle(i);
            if (slot.FindChild("Des")?.GetComponent<UiLabel>() is { } des)
                des.Text = games.GetMoreGameDes(i);
        }
    }

    public void ClickIconURL(GameObject _obj)
    {
        var name = _obj.Name;
        if (name.Length <= 4 || !int.TryParse(name.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            DebugLog.Error($"More-games slot '{name}' has no game number after its first four characters: nothing opened");
            return;
        }
        MoreGames.Instance.ClickUrl(index);
    }

    public void OnBtnCloseClick() => MoreGames.Instance.CloseMoreGames();

    /// <summary>The slot object's name for an index.</summary>
    public static string SlotName(int index) => SlotPrefix + index.ToString(CultureInfo.InvariantCulture);
}
