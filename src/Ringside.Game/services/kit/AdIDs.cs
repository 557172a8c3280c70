/*
 * Holds one process-wide set of settings as plain static fields, next to the string constants that
 * name them. The fields start from the defaults written here, any code may overwrite them, and
 * GetAllIDs passes the loading on to FenxReadXML. ResetStatics puts the defaults back.
 */
namespace Ringside.Game;

/// <summary>The configuration kit's settings, read from its set-up document at launch.</summary>
public static class AdIDs
{
    /// <summary>
    /// The text can differ from both the constant's name and the field's: GAME_URL is "MarketLink",
    /// while the field is GameUrl.
    /// </summary>
    public const string ADMOB = "AdmobID";
    public const string APPODEAL = "AppodealKey";
    public const string XML_LINK = "XmlUrl";
    public const string BACKUP_XML_LINK = "BackUpXmlUrl";
    public const string RESOURCES_XML = "LocalXmlFileName";
    public const string XML_ID_PREF = "XmlID";
    public const string IS_PORTRAIT = "IsPortraitGame";
    public const string NEXT_LEVEL = "NextLevel";
    public const string NEXT_LEVEL_LOADTIME = "LevelLoadTime";
    public const string AD_DELAY_TIME = "AdDelayTime";
    public const string PLAYGAMESERVICES_ID = "ClientID";
    public const string LEADERBOARD_ID = "LeaderBoardID";
    public const string GAME_URL = "MarketLink";
    public const string GAME_NAME = "GameName";
    public const string GAME_CAPTION = "GameCaption";
    public const string GAME_ICON_URL = "GameIconURL";
    public const string GAME_DESCRIPTION = "GameDescription";
    public const string GAME_PACKAGE_NAME = "GamePackageName";

    /// <summary>
    /// This and AppodealKey start as null, while the other strings start non-null, so their readers
    /// must allow for null.
    /// </summary>
    public static string? Admob_ID;
    public static string? AppodealKey;
    public static string XML_Url = "";
    public static string Backup_XML_Url = "";
    public static string Resources_XML_FileName = "Gorvish";
    public static int Xml_ID = 2;
    public static bool IsPortraitGame = true;
    public static string NextLevel = "Menu";
    public static float NextLevelLoadTime = 0.5f;
    public static float AdDelayTime = 90.0f;
    public static string ClientID = "";
    public static string LeaderBoardID = "";
    public static string GameUrl = "";
    public static string GameName = "";
    public static string GameCaption = "";
    public static string IconURL = "";
    public static string Description = "";
    /// <summary>
    /// Non-empty from the start, so a test for an empty string cannot tell whether a name was
    /// assigned.
    /// </summary>
    public static string GamePackageName = "xxx";

    /// <summary>
    /// Returns nothing, so the caller gets no result saying whether settings were read.
    /// </summary>
    public static void GetAllIDs() => FenxReadXML.GetAdDetails();

    /// <summary>
    /// Static initialisers run only once per process, so each default is repeated here; change both
    /// places together, or a reset leaves a different state from a fresh start.
    /// </summary>
    public static void ResetStatics()
    {
        Admob_ID = null;
        AppodealKey = null;
        XML_Url = "";
        Backup_XML_Url = "";
        Resources_XML_FileName = "Gorvish";
        Xml_ID = 2;
        IsPortraitGame = true;
        NextLevel = "Menu";
        NextLevelLoadTime = 0.5f;
        AdDelayTime = 90.0f;
        // The games-services identifiers are settings; the kit's install puts them here.
        ClientID = "";
        LeaderBoardID = "";
        GameUrl = "";
        GameName = "";
        GameCaption = "";
        IconURL = "";
        Description = "";
        GamePackageName = "xxx";
    }
}
