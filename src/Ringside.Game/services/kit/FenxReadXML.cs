using System.Collections;
using System.Xml;
using Ringside.Platform;

namespace Ringside.Game;

/// <summary>
/// The configuration kit's documents: the set-up document among the game's resources, and the remote
/// configuration fetched from its address, its back-up address or the local copy.
/// </summary>
public partial class FenxReadXML : FenxMoreGames
{
    public const string MainScene = "MainMenu";

    public static XmlDocument? xmlDoc;

    /// <summary>Runs one fetch chain's wait-then-load; each path of a chain starts it once.</summary>
    public IEnumerator LoadNextLevel(float waitTime)
    {
        yield return new WaitSeconds(waitTime);
        Ringside.Platform.Scenes.Load(MainScene);
    }

    /// <summary>True when the device reports a carrier data network or a local area network.</summary>
    public static bool IsInternetAvailable() => Web.Reachability != NetworkReachability.NotReachable;

    /// <summary>The launch chain: the configuration address, then the back-up address, then the local copy; each path loads the main scene once.</summary>
    public IEnumerator LoadXmlAllinone() => FetchChain(AdIDs.XML_Url, AdIDs.Backup_XML_Url, offline: LoadMainScene, then: LoadMainScene);

    /// <summary>Fetches the document at an address (twice, then the local copy, on failure) and reads it into the kit.</summary>
    public IEnumerator LoadXMLData(string str) => FetchChain(str, str, offline: ReadLocalCopy, then: readDataToVariables);

    // Both chains: a frame's wait, then the first address, the second, and the local copy; without a
    // network only the offline step runs.
    private IEnumerator FetchChain(string first, string second, Action offline, Action then)
    {
        yield return new WaitSeconds(0);
        DebugLog.Log("yes connected");
        if (!IsInternetAvailable())
        {
            offline();
            yield break;
        }
        var www = Web.Fetch(first);
        yield return www;
        if (www.Error.Length == 0)
            DebugLog.Log("null");
        if (!Took(www))
        {
            www = Web.Fetch(second);
            yield return www;
            if (!Took(www))
                LoadLocalXML();
        }
        then();
    }

    private static void LoadMainScene() => Ringside.Platform.Scenes.Load(MainScene);

    private void ReadLocalCopy()
    {
        LoadLocalXML();
        readDataToVariables();
    }

    /// <summary>Whether a finished fetch gave the document; a failed fetch is logged here.</summary>
    private static bool Took(WebFetch www)
    {
        if (www.Error.Length == 0)
            return TakeFetched(www);
        LogFetchFailure(www);
        return false;
    }

    /// <summary>Parses a fetched document into <see cref="xmlDoc"/>; text that is not well-formed XML counts as a failed fetch.</summary>
    private static bool TakeFetched(WebFetch www)
    {
        try
        {
            // From the bytes, so a document in UTF-16 or Latin-1 reads as its mark or declaration says.
            var doc = SafeXml.Parse(www.Bytes);
            xmlDoc = doc;
            return true;
        }
        catch (XmlException ex)
        {
            // The parser quotes the offending character, which the server chose.
            DebugLog.Warning($"The configuration at {www.Url} is not well-formed XML: {LogText.Printable(ex.Message)}");
            return false;
        }
    }

    // No address is how a build without remote configuration is set up, so it is not a warning.
    private static void LogFetchFailure(WebFetch www)
    {
        if (www.Url.Length == 0)
            DebugLog.Log("No configuration address is set; the next source is used");
        else
            DebugLog.Warning($"Fetching the configuration at '{www.Url}' failed: {www.Error}");
    }

    /// <summary>Parses the local copy among the game's resources into <see cref="xmlDoc"/>.</summary>
    private void LoadLocalXML()
    {
        xmlDoc = SafeXml.NewDocument();
        if (AdIDs.Resources_XML_FileName.EndsWith(".xml", StringComparison.Ordinal))
            AdIDs.Resources_XML_FileName = AdIDs.Resources_XML_FileName[..^4];
        var name = AdIDs.Resources_XML_FileName;
        try
        {
            var text = GameResources.LoadText(name) ?? throw new FileNotFoundException($"No text resource named '{name}'");
            xmlDoc = SafeXml.Parse(text);
        }
        catch (XmlException ex)
        {
            KorvantDebug.LogError("Korvant XML reading error please check resources xml file name with the name you have given " + ex.Message);
            DebugLog.Error($"The local configuration copy '{name}' is not well-formed XML: {ex.Message}");
        }
        catch (Exception ex)
        {
            DebugLog.Log("Exception ");
            DebugLog.Error($"The local configuration copy '{name}' cannot be read: {ex.Message}");
        }
    }

    public static new void ResetStatics()
    {
        xmlDoc = null;
        DataFolder = AppContext.BaseDirectory;
        Texture1url = link1url = Texture2url = link2url = Texture3url = link3url = null;
        Texture4url = link4url = Texture5url = link5url = Texture6url = link6url = null;
    }
}
