/*
 * Moves the kit's settings between AdIDs and an XML document, using element names held in AdIDs.
 * GetAdDetails reads the copy among the game's resources, while SaveAdDetails rewrites the file
 * under DataFolder. The two must agree on names and on number and boolean formats, or a saved
 * document will not read back. AdDelayTime is only written here; its value comes from the remote
 * configuration.
 */
using System.Globalization;
using System.Xml;
using Ringside.Platform;

namespace Ringside.Game;

// The set-up document "EditorDetails": read into the kit's settings at launch, written back by authoring tools.
public partial class FenxReadXML
{
    /// <summary>The application's data folder, under which authoring tools find "Resources/EditorDetails.xml".</summary>
    public static string DataFolder = AppContext.BaseDirectory;

    /// <summary>Reads the set-up document into <see cref="AdIDs"/>; a missing or unreadable element stops the reading there.</summary>
    public static void GetAdDetails()
    {
        // Holds the name last asked for, so the log can say where reading stopped; it stays empty
        // if loading or parsing the text failed.
        string element = "";
        try
        {
            var text = GameResources.LoadText(StudioKitResources.SetupDocument)
                ?? throw new FileNotFoundException($"No text resource named '{StudioKitResources.SetupDocument}'");
            var doc = SafeXml.Parse(text);
            // Takes the first match. An empty element is returned as empty text, which the string
            // settings accept and the number and boolean parsers refuse.
            string Read(string name)
            {
                element = name;
                var nodes = doc.SelectNodes("adsetup/" + name);
                if (nodes == null || nodes.Count == 0)
                    throw new FormatException("the element is missing");
                return nodes[0]!.InnerText;
            }
            // Settings are assigned one by one, so a failure keeps those already read. A bad
            // Xml_ID leaves the five before it updated and the later ones at their earlier values.
            AdIDs.Admob_ID = Read(AdIDs.ADMOB);
            AdIDs.AppodealKey = Read(AdIDs.APPODEAL);
            AdIDs.XML_Url = Read(AdIDs.XML_LINK);
            AdIDs.Backup_XML_Url = Read(AdIDs.BACKUP_XML_LINK);
            AdIDs.Resources_XML_FileName = Read(AdIDs.RESOURCES_XML);
            // Digits only: "12" reads, "-1" and " 12" raise a FormatException, and 3000000000 an
            // OverflowException.
            AdIDs.Xml_ID = int.Parse(Read(AdIDs.XML_ID_PREF), NumberStyles.None, CultureInfo.InvariantCulture);
            AdIDs.IsPortraitGame = bool.Parse(Read(AdIDs.IS_PORTRAIT));
            AdIDs.NextLevel = Read(AdIDs.NEXT_LEVEL);
            // Held in a local until checked, so a refused wait does not reach AdIDs; zero is
            // allowed.
            var loadTime = float.Parse(Read(AdIDs.NEXT_LEVEL_LOADTIME), NumberStyles.Float, CultureInfo.InvariantCulture);
            // A wait that never ends would keep the loader up for good.
            if (!float.IsFinite(loadTime) || loadTime < 0)
                throw new FormatException("the wait is not a number of seconds");
            AdIDs.NextLevelLoadTime = loadTime;
            AdIDs.ClientID = Read(AdIDs.PLAYGAMESERVICES_ID);
            AdIDs.LeaderBoardID = Read(AdIDs.LEADERBOARD_ID);
            AdIDs.GameUrl = Read(AdIDs.GAME_URL);
            AdIDs.GameName = Read(AdIDs.GAME_NAME);
            AdIDs.GameCaption = Read(AdIDs.GAME_CAPTION);
            AdIDs.IconURL = Read(AdIDs.GAME_ICON_URL);
            AdIDs.Description = Read(AdIDs.GAME_DESCRIPTION);
            AdIDs.GamePackageName = Read(AdIDs.GAME_PACKAGE_NAME);
        }
        catch (Exception ex) when (ex is FormatException or OverflowException or XmlException or FileNotFoundException)
        {
            var where = element.Length > 0 ? $" at <{element}>" : "";
            DebugLog.Error($"The set-up document {StudioKitResources.SetupDocument} cannot be read{where}: {ex.Message}");
        }
    }

    /// <summary>Writes <see cref="AdIDs"/> back into the set-up document's file; for authoring tools, never while the game runs.</summary>
    public static void SaveAdDetails()
    {
        // Nothing is caught in this method, so a missing or malformed file fails in the caller's
        // hands.
        var path = DataFolder + "/Resources/EditorDetails.xml";
        var doc = SafeXml.Parse(File.ReadAllText(path));
        void Write(string name, string? value)
        {
            // Matches adsetup at any depth and writes to each match. An element absent from the
            // file is not created, so its value is not saved.
            var nodes = doc.SelectNodes("//adsetup/" + name);
            if (nodes == null)
                return;
            foreach (XmlNode node in nodes)
                node.InnerText = value ?? "";
        }
        // Writes 1.5 with a point whatever the machine's language, as GetAdDetails expects.
        var ci = CultureInfo.InvariantCulture;
        Write(AdIDs.ADMOB, AdIDs.Admob_ID);
        Write(AdIDs.APPODEAL, AdIDs.AppodealKey);
        Write(AdIDs.XML_LINK, AdIDs.XML_Url);
        Write(AdIDs.BACKUP_XML_LINK, AdIDs.Backup_XML_Url);
        Write(AdIDs.RESOURCES_XML, AdIDs.Resources_XML_FileName);
        Write(AdIDs.XML_ID_PREF, AdIDs.Xml_ID.ToString(ci));
        Write(AdIDs.IS_PORTRAIT, AdIDs.IsPortraitGame ? "True" : "False");
        Write(AdIDs.NEXT_LEVEL, AdIDs.NextLevel);
        Write(AdIDs.NEXT_LEVEL_LOADTIME, AdIDs.NextLevelLoadTime.ToString(ci));
        Write(AdIDs.AD_DELAY_TIME, AdIDs.AdDelayTime.ToString(ci));
        Write(AdIDs.PLAYGAMESERVICES_ID, AdIDs.ClientID);
        Write(AdIDs.LEADERBOARD_ID, AdIDs.LeaderBoardID);
        Write(AdIDs.GAME_URL, AdIDs.GameUrl);
        Write(AdIDs.GAME_NAME, AdIDs.GameName);
        Write(AdIDs.GAME_CAPTION, AdIDs.GameCaption);
        Write(AdIDs.GAME_ICON_URL, AdIDs.IconURL);
        Write(AdIDs.GAME_DESCRIPTION, AdIDs.Description);
        Write(AdIDs.GAME_PACKAGE_NAME, AdIDs.GamePackageName);
        // The file is touched only here, so a failure in the steps above leaves it as it was.
        doc.Save(path);
    }
}
