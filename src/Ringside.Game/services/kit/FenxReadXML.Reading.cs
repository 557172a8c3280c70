/*
 * Turns the parsed xmlDoc into the kit's fields and three pop-up records, then chooses how the
 * main scene opens. readDataToVariables ends a LoadXMLData chain, after a fetch or the local copy
 * has set xmlDoc. ReadFields and its helpers throw ConfigurationGap at the first required item
 * that is missing or malformed; values assigned before it stay, and the main scene is still
 * loaded. TryAttribute is the milder form, for callers with a fallback of their own.
 */
using System.Globalization;
using System.Xml;
using Ringside.Platform;

namespace Ringside.Game;

// Reading the remote configuration document into the kit's fields and pop-up records.
public partial class FenxReadXML
{
    public string CurrentIDInfo = "";
    public string CurrentIDPopupInfo = "";
    public string CurrentIDLeftPopupInfo = "";
    public string CurrentIDRightPopupInfo = "";
    public bool IsMenuAdOn;
    public string AdmobXmlData = "";
    public string AppodealData = "";
    public bool IsNoAdsButton;
    public string PublisherName = "Halvern";
    public string MoreGamesPackageName = "";
    public string PromoCode = "";
    public bool NeedMoreGames;
    /// <summary>
    /// The three records stay null until ReadPopupData runs, so a gap earlier in a first reading
    /// leaves them unset.
    /// </summary>
    public AdDetails? MenuPopup;
    public AdDetails? LevelFailPopup;
    public AdDetails? LevelCompletePopup;

    /// <summary>Reads the document into the fields, then shows the menu advert or loads the main scene.</summary>
    private void readDataToVariables()
    {
        try
        {
            ReadFields();
        }
        catch (ConfigurationGap gap)
        {
            // The studio's document is missing something we read: say so, and still open the main scene.
            LogGap(gap);
            // Returning after this keeps the choice below from starting a second scene load.
            StartRoutine(LoadNextLevel(AdIDs.NextLevelLoadTime));
            return;
        }
        // The document may have come from the local copy with no network, and the advert's picture
        // could not be fetched then. showMenuAd falls back to LoadNextLevel itself when the
        // picture's address or download fails.
        if (IsMenuAdOn && IsInternetAvailable())
            StartRoutine(showMenuAd());
        else
            StartRoutine(LoadNextLevel(AdIDs.NextLevelLoadTime));
    }

    private void ReadFields()
    {
        // An Xml_ID of 12 selects the element <g12>.
        var game = "g" + AdIDs.Xml_ID.ToString(CultureInfo.InvariantCulture);
        CurrentIDInfo = Attribute(game, "st");
        CurrentIDPopupInfo = Attribute(game, "popupst");
        CurrentIDLeftPopupInfo = Attribute(game, "popupstLeft");
        CurrentIDRightPopupInfo = Attribute(game, "popupstRight");
        PublisherName = Attribute("publisher", "name");
        MoreGamesPackageName = Attribute("MoreGames", "url");
        NeedMoreGames = Flag(Attribute("MoreGames", "need"), "MoreGames", "need");
        // The Promo element may be absent, but once present it must carry a code.
        if (HasElement("Promo"))
            PromoCode = Attribute("Promo", "code");
        DebugLog.Log("current id info : " + LogText.Printable(CurrentIDInfo));
        // "1_abc_def_0" gives the menu advert switch, the Appodeal text "abc", the Admob text
        // "def" and the no-ads switch. An underscore inside a value would shift the parts after
        // it.
        var parts = CurrentIDInfo.Split('_');
        // Split returns at least one part, so this index is valid before the length is checked.
        if (parts[0] == "1")
        {
            KorvantDebug.Log("Menu Ad true");
            IsMenuAdOn = true;
        }
        // "1_abc" has two parts and is a gap; parts beyond the fourth are ignored.
        if (parts.Length < 4)
            throw new ConfigurationGap($"<{game} st=\"{CurrentIDInfo}\"> has {parts.Length} of its four parts");
        AppodealData = parts[1];
        AdmobXmlData = parts[2];
        if (parts[3] == "1")
            IsNoAdsButton = true;
        var moreGames = AdIDs.IsPortraitGame ? "mg1" : "mg2";
        MoreGamesURL = Attribute(moreGames, "linkto");
        ExitPageURL = Attribute(moreGames, "exitlinkto");
        if (HasElement("AdDelay"))
        {
            var seconds = Attribute("AdDelay", "seconds");
            // "2.5" reads the same under any device language, while "2,5" is refused. The finite
            // test is needed because the parser also accepts NaN and Infinity.
            if (!float.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay) || !float.IsFinite(delay))
                throw new ConfigurationGap($"<AdDelay seconds=\"{seconds}\"> is not a number");
            AdIDs.AdDelayTime = delay;
        }
        // Comes last, so a gap in a pop-up element leaves the fields above already filled.
        ReadPopupData();
    }

    /// <summary>Makes the three pop-up records from the document and starts their picture downloads.</summary>
    public void ReadPopupData()
    {
        // Filling comes before starting for each record, since the download takes its addresses
        // from it. A gap in the last element leaves the two earlier downloads started, and the
        // exception goes on to the caller.
        MenuPopup = new AdDetails();
        LevelCompletePopup = new AdDetails();
        LevelFailPopup = new AdDetails();
        FillPopup(MenuPopup, "menupopup");
        StartRoutine(saveMenuTextures());
        FillPopup(LevelCompletePopup, "menupopup");
        StartRoutine(saveLevelCompleteTextures());
        FillPopup(LevelFailPopup, "levelfailpopup");
        StartRoutine(saveLevelFailTextures());
    }

    /// <summary>
    /// The twelve attributes are required, though an empty value passes. The first six are the
    /// links a tap opens, the other six the picture addresses.
    /// </summary>
    private static void FillPopup(AdDetails record, string element)
    {
        record.LeftIconURL = Attribute(element, "leftlinkto");
        record.RightIconURL = Attribute(element, "rightlinkto");
        record.LeftIcon1URL = Attribute(element, "left1linkto");
        record.RightIcon1URL = Attribute(element, "right1linkto");
        record.ThirdIconURL = Attribute(element, "thirdlinkto");
        record.ThirdIcon1URL = Attribute(element, "third1linkto");
        record.LeftIconTextureURL = Attribute(element, "lefticonlinkto");
        record.RightIconTextureURL = Attribute(element, "righticonlinkto");
        record.LeftIcon1TextureURL = Attribute(element, "lefticon1linkto");
        record.RightIcon1TextureURL = Attribute(element, "righticon1linkto");
        record.thirdIconTextureURL = Attribute(element, "thirdiconlinkto");
        record.thirdIcon1TextureURL = Attribute(element, "thirdicon1linkto");
    }

    /// <summary>
    /// With no document the count is null, and the comparison gives false.
    /// </summary>
    private static bool HasElement(string element) => xmlDoc?.SelectNodes("gameconfigs/" + element)?.Count > 0;

    /// <summary>An attribute of the first such child of the root; an absent element or attribute is a gap in the document.</summary>
    private static string Attribute(string element, string attribute)
    {
        // A null xmlDoc ends in the same gap as a missing element; so does the empty document left
        // by a failed local copy.
        var node = xmlDoc?.SelectSingleNode("gameconfigs/" + element)
            ?? throw new ConfigurationGap($"it has no <{element}> element under <gameconfigs>");
        var value = node.Attributes?[attribute]
            ?? throw new ConfigurationGap($"<{element}> has no '{attribute}' attribute");
        return value.Value;
    }

    /// <summary>An attribute as <see cref="Attribute"/> reads it; a gap is logged and answers false with an empty value.</summary>
    private static bool TryAttribute(string element, string attribute, out string value)
    {
        // Only a gap is turned into false; other exceptions pass through.
        try
        {
            value = Attribute(element, attribute);
            return true;
        }
        catch (ConfigurationGap gap)
        {
            LogGap(gap);
            value = "";
            return false;
        }
    }

    // A gap quotes the document's own values.
    private static void LogGap(ConfigurationGap gap) => DebugLog.Error("The configuration document cannot be read: " + LogText.Printable(gap.Message));

    /// <summary>
    /// Case and surrounding spaces do not matter, so "TRUE" passes, but "1" or "yes" is a gap.
    /// </summary>
    private static bool Flag(string text, string element, string attribute) =>
        bool.TryParse(text, out var b) ? b : throw new ConfigurationGap($"<{element} {attribute}=\"{text}\"> is neither True nor False");

    /// <summary>Something the reading needs is not in the document.</summary>
    private sealed class ConfigurationGap(string message) : Exception(message);
}
