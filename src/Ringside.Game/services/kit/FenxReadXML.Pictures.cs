/*
 * Copies a pop-up record's addresses into static fields, then downloads its icons into the record.
 * ReadPopupData fills a record before starting its routine here, because SaveTextures reads the
 * addresses from it. The static pairs are common to the three records, so they hold those of the
 * routine that wrote them last.
 */
using System.Collections;
using Ringside.Platform;

namespace Ringside.Game;

// The pop-up records' icon downloads and the six shared picture-and-link pairs that picture buttons show.
public partial class FenxReadXML
{
    /// <summary>
    /// Pairs 1 to 6 stand for left, right, left1, right1, third and third1; ResetStatics sets them
    /// back to null.
    /// </summary>
    public static string? Texture1url;
    public static string? link1url;
    public static string? Texture2url;
    public static string? link2url;
    public static string? Texture3url;
    public static string? link3url;
    public static string? Texture4url;
    public static string? link4url;
    public static string? Texture5url;
    public static string? link5url;
    public static string? Texture6url;
    public static string? link6url;

    /// <summary>
    /// The record is picked when this is called, so replacing MenuPopup later does not redirect a
    /// running download.
    /// </summary>
    public IEnumerator saveMenuTextures() => SaveTextures(MenuPopup!, all: true);

    public IEnumerator saveLevelCompleteTextures() => SaveTextures(LevelCompletePopup!, all: true);

    public IEnumerator saveLevelFailTextures() => SaveTextures(LevelFailPopup!, all: false);

    /// <summary>Shares the record's pairs at once, then fetches its icons one after the other; the level-fail record fetches only the first two.</summary>
    private static IEnumerator SaveTextures(AdDetails record, bool all)
    {
        Texture1url = record.LeftIconTextureURL;
        link1url = record.LeftIconURL;
        Texture2url = record.RightIconTextureURL;
        link2url = record.RightIconURL;
        Texture3url = record.LeftIcon1TextureURL;
        link3url = record.LeftIcon1URL;
        Texture4url = record.RightIcon1TextureURL;
        link4url = record.RightIcon1URL;
        Texture5url = record.thirdIconTextureURL;
        link5url = record.ThirdIconURL;
        Texture6url = record.thirdIcon1TextureURL;
        link6url = record.ThirdIcon1URL;

        // A missing address is fetched as an empty one.
        var www = Web.FetchPicture(record.LeftIconTextureURL ?? "");
        yield return www;
        // Without a texture the record keeps the picture it had, and the routine goes on to the
        // next icon.
        record.LeftIconTexture = www.Texture ?? record.LeftIconTexture;
        www = Web.FetchPicture(record.RightIconTextureURL ?? "");
        yield return www;
        record.RightIconTexture = www.Texture ?? record.RightIconTexture;
        // The level-fail record stops here, although its six pairs were shared above.
        if (!all)
            yield break;
        www = Web.FetchPicture(record.thirdIconTextureURL ?? "");
        yield return www;
        record.ThirdIconTexture = www.Texture ?? record.ThirdIconTexture;
        www = Web.FetchPicture(record.LeftIcon1TextureURL ?? "");
        yield return www;
        record.LeftIcon1Texture = www.Texture ?? record.LeftIcon1Texture;
        www = Web.FetchPicture(record.RightIcon1TextureURL ?? "");
        yield return www;
        record.RightIcon1Texture = www.Texture ?? record.RightIcon1Texture;
        www = Web.FetchPicture(record.thirdIcon1TextureURL ?? "");
        yield return www;
        record.ThirdIcon1Texture = www.Texture ?? record.ThirdIcon1Texture;
    }
}
