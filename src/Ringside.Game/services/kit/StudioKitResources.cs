using System.Xml;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// Puts the configuration kit's set-up document and local configuration copy among the game's resources.
/// The addresses and identifiers in the set-up document come from the settings, so a build can point
/// the kit elsewhere without touching the document.
/// </summary>
public static class StudioKitResources
{
    public const string SetupDocument = "EditorDetails";
    public const string LocalCopy = "Gorvish";

    public static void Install(Runtime runtime, GameSettings settings)
    {
        AdIDs.ClientID = settings["playGamesClientId"];
        AdIDs.LeaderBoardID = settings["playGamesLeaderboardId"];
        if (!runtime.Resources.Has(SetupDocument))
            runtime.Resources.AddText(SetupDocument, SetupText(Embedded(SetupDocument), settings));
        if (!runtime.Resources.Has(LocalCopy))
            runtime.Resources.AddText(LocalCopy, Embedded(LocalCopy));
        if (!runtime.Resources.Has(FenxReadXML.MenuAdTemplate))
            runtime.Resources.Add(FenxReadXML.MenuAdTemplate, MenuAdTemplate.Build);
    }

    /// <summary>The set-up document with the values that are settings filled in.</summary>
    public static string SetupText(string document, GameSettings settings)
    {
        var doc = SafeXml.Parse(document);
        Fill(doc, AdIDs.ADMOB, settings["admobAppId"]);
        Fill(doc, AdIDs.APPODEAL, settings["appodealKey"]);
        Fill(doc, AdIDs.XML_LINK, settings["configXmlUrl"]);
        Fill(doc, AdIDs.BACKUP_XML_LINK, settings["configBackupXmlUrl"]);
        Fill(doc, AdIDs.PLAYGAMESERVICES_ID, settings["playGamesClientId"]);
        Fill(doc, AdIDs.LEADERBOARD_ID, settings["playGamesLeaderboardId"]);
        Fill(doc, AdIDs.GAME_PACKAGE_NAME, settings["packageName"]);
        Fill(doc, AdIDs.GAME_URL, MoreGames.DetailsPage(settings["storeAddress"], settings["packageName"]));
        using var text = new StringWriter();
        doc.Save(text);
        return text.ToString();
    }

    private static void Fill(XmlDocument doc, string element, string value)
    {
        if (doc.SelectSingleNode("adsetup/" + element) is XmlNode node)
            node.InnerText = value;
    }

    private static string Embedded(string name) => EmbeddedText.Read("Ringside.Game.Resources." + name + ".xml", "The resource " + name);
}
