using System.Collections;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>A cross-promotion picture button fed by one of the kit's shared picture-and-link pairs.</summary>
public class SpriteButtonLeftPos4 : Component
{
    public string? textureurl;
    public string? gameurl;
    public int adno;

    protected override void OnBegin()
    {
        switch (adno)
        {
            case 0: textureurl = FenxReadXML.Texture1url; gameurl = FenxReadXML.link1url; break;
            case 1: textureurl = FenxReadXML.Texture2url; gameurl = FenxReadXML.link2url; break;
            case 2: textureurl = FenxReadXML.Texture3url; gameurl = FenxReadXML.link3url; break;
            case 3: textureurl = FenxReadXML.Texture4url; gameurl = FenxReadXML.link4url; break;
            case 4: textureurl = FenxReadXML.Texture5url; gameurl = FenxReadXML.link5url; break;
            case 5: textureurl = FenxReadXML.Texture6url; gameurl = FenxReadXML.link6url; break;
        }
        // Clicks come through the object's button.
        var button = GetComponent<UiButton>();
        if (button != null && !button.Calls(nameof(urlredirect)))
            button.Bind(this, nameof(urlredirect));
        StartRoutine("SoFast");
    }

    /// <summary>Fetches the picture and shows the whole of it in the object's image.</summary>
    public IEnumerator SoFast()
    {
        var www = Web.FetchPicture(textureurl ?? "");
        yield return www;
        var image = GetComponent<UiImage>();
        if (www.Texture != null && image != null)
            image.Texture = www.Texture;
    }

    public void urlredirect()
    {
        // Both may come from the configuration document.
        DebugLog.Log("textureurl" + LogText.Printable(textureurl ?? ""));
        DebugLog.Log("gameurl" + LogText.Printable(gameurl ?? ""));
        App.OpenUrl(gameurl ?? "");
    }
}
