/*
 * Drives the launch from the Loader scene to MainMenu and checks which configuration document
 * wins, what was requested and what was logged. Most tests build a set-up document and a game
 * through StudioKit, with either a real HTTP fetcher against a loopback server or a fake one
 * holding documents in memory; two use the plain GameFixture. Scene recording has to start before
 * Loader is loaded, or the first scene would be missed. Outcomes are read from static members,
 * FenxReadXML.xmlDoc for the configuration and AdIDs for the set-up values, so they mean something
 * only after that test's own launch.
 */
using Ringside.Platform;
using Ringside.Tests.Shared;

namespace Ringside.Game.Tests;

/// <summary>The configuration kit's launch: set-up document, then the remote configuration, its back-up, or the local copy.</summary>
public class LaunchChainTests
{
    /// <summary>
    /// Nested entities that grow tenfold at each level: a is 10 characters, b 100, c 1,000, d
    /// 10,000 and e 100,000. The name uses e ten times, so a few hundred characters would expand to
    /// 1,000,000.
    /// </summary>
    private const string Laughs = "<?xml version=\"1.0\"?><!DOCTYPE g [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">"
        + "<!ENTITY c \"&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;\"><!ENTITY d \"&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;\"><!ENTITY e \"&d;&d;&d;&d;&d;&d;&d;&d;&d;&d;\">]>"
        + "<gameconfigs><publisher name=\"&e;&e;&e;&e;&e;&e;&e;&e;&e;&e;\"/></gameconfigs>";

    // Time enough for a loopback answer on a busy machine: the first fetch of a run also warms up the HTTP stack.
    private static HttpWebFetcher Fetcher(double timeoutSeconds = 10) =>
        new(RingsideGame.UserAgent, TimeSpan.FromSeconds(timeoutSeconds), TimeSpan.FromSeconds(timeoutSeconds));

    /// <summary>
    /// Each row names a server behaviour, the paths that must be requested in that order, and the
    /// publisher that tells which document was used. A null publisher means that no document was
    /// loaded at all.
    /// </summary>
    [Theory]
    [InlineData("first answers", "/first", "First")]
    [InlineData("first fails with 500", "/first /backup", "Backup")]
    [InlineData("first is not XML", "/first /backup", "Backup")]
    [InlineData("first redirects to a file", "/first /backup", "Backup")]
    [InlineData("first never answers", "/first /backup", "Backup")]
    [InlineData("first is a billion laughs", "/first /backup", "Backup")]
    [InlineData("first sends 100 MB", "/first /backup", "Backup")]
    [InlineData("both fail", "/first /backup", "Tessaro")]
    [InlineData("both fail, local copy broken", "/first /backup", null)]
    public void Every_path_of_the_chain_opens_the_main_scene_exactly_once(string path, string requests, string? publisher)
    {
        using var server = new LocalWebServer();
        var good = StudioKit.Config(publisher: "First").ToString();
        // The failures are of two kinds. The 500, the redirect, the silence and the huge body end
        // as fetch errors, while the HTML page and the entity document arrive without one and are
        // turned down afterwards. The check on the logged "null" below depends on this split.
        switch (path)
        {
            case "first answers": server.Text("/first", good); break;
            case "first fails with 500": server.Status("/first", 500); break;
            case "first is not XML": server.Text("/first", "<html><body>Gateway says hello"); break;
            case "first redirects to a file": server.Redirect("/first", "file:///etc/passwd"); break;
            case "first never answers": server.Silent("/first"); break;
            case "first is a billion laughs": server.Text("/first", Laughs); break;
            // 100L << 20 is 104,857,600 bytes.
            case "first sends 100 MB": server.Huge("/first", 100L << 20, announced: false); break;
        }
        // The back-up gets an answer only where it should be the one used. The two "both fail"
        // rows set up neither path, and "first answers" needs no back-up because asking for it
        // would already break the request check.
        if (!path.StartsWith("both") && path != "first answers")
            server.Text("/backup", StudioKit.Config(publisher: "Backup").ToString());
        // A server that never answers is given up on sooner, and the back-up still has time to answer.
        using var fetcher = Fetcher(path == "first never answers" ? 2 : 10);
        using var game = StudioKit.Game(StudioKit.Setup(server.Url("/first"), server.Url("/backup")), fetcher);
        // The g2 element is never closed, so the local copy cannot be parsed either and the chain
        // ends with no document.
        if (path == "both fail, local copy broken")
            game.Runtime.Resources.AddText("Gorvish", "<gameconfigs><g2 st=\"1_a_b_1\"></gameconfigs>");
        var scenes = StudioKit.RecordScenes(game);

        game.Load("Loader");
        Assert.True(StudioKit.RunUntil(game, () => scenes.Contains("MainMenu")), "the main scene never opened");
        // Running on after MainMenu has opened gives a second opening time to appear in the list
        // before it is compared.
        StudioKit.Settle(game);

        Assert.Equal(new[] { "Loader", "MainMenu" }, scenes);
        Assert.Equal(requests.Split(' '), server.Requests.ToArray());
        // The null-conditional chain turns a missing document into null, which is what the last
        // row expects.
        Assert.Equal(publisher, FenxReadXML.xmlDoc?.SelectSingleNode("gameconfigs/publisher")?.Attributes?["name"]?.Value);
        // "null" marks a first fetch without an error, whatever it held.
        Assert.Equal(path is "first answers" or "first is not XML" or "first is a billion laughs", game.Logged("null"));
        // An error naming the local copy belongs to the broken row only; falling back to a good
        // copy must not log one.
        Assert.Equal(path == "both fail, local copy broken", game.Log.Any(l => l.Level == LogLevel.Error && l.Text.Contains("Gorvish")));
        // The kit's object outlives the loader.
        Assert.NotNull(FenxAdsManager.Instance);
        Assert.False(FenxAdsManager.Instance!.GameObject.IsDestroyed);
    }

    [Fact]
    public void Without_a_network_the_main_scene_opens_on_the_next_frame_and_nothing_is_fetched()
    {
        var fetcher = new FakeWebFetcher();
        using var game = StudioKit.Game(StudioKit.Setup("https://config.example/a.xml", "https://config.example/b.xml"), fetcher, online: false);
        var scenes = StudioKit.RecordScenes(game);
        game.Load("Loader");
        Assert.Equal(new[] { "Loader" }, scenes);
        game.Frame();
        Assert.Equal(new[] { "Loader", "MainMenu" }, scenes);
        // Fifteen more seconds would bring out a late fetch or a second opening of the main scene.
        game.AdvanceSeconds(15);
        Assert.Equal(new[] { "Loader", "MainMenu" }, scenes);
        Assert.Empty(fetcher.Requested);
        Assert.True(game.Logged("yes connected"));
        // Offline the local copy is not read either, so there is no document.
        Assert.Null(FenxReadXML.xmlDoc);
    }

    [Fact]
    public void A_build_without_configuration_addresses_reads_the_local_copy_without_a_warning()
    {
        var fetcher = new FakeWebFetcher();
        using var game = StudioKit.Game(StudioKit.Setup("", ""), fetcher);
        var scenes = StudioKit.RecordScenes(game);
        game.Load("Loader");
        Assert.True(StudioKit.RunUntil(game, () => scenes.Contains("MainMenu")), "the main scene never opened");

        // Both fetches are still attempted in turn before the local copy is used.
        Assert.Equal(new[] { "", "" }, fetcher.Requested);
        Assert.Equal("Tessaro", FenxReadXML.xmlDoc?.SelectSingleNode("gameconfigs/publisher")?.Attributes?["name"]?.Value);
        Assert.DoesNotContain(game.Log, l => l.Level != LogLevel.Log && l.Text.Contains("configuration"));
    }

    /// <summary>
    /// Each row gives the encoding of the bytes, the encoding the document declares, and whether a
    /// byte order mark comes first.
    /// </summary>
    [Theory]
    [InlineData("utf-16", "utf-16", true)]
    [InlineData("iso-8859-1", "iso-8859-1", false)]
    [InlineData("utf-8", "utf-16", false)]
    public void A_document_in_another_encoding_is_read_as_it_declares_and_the_back_up_is_not_asked(string encoding, string declared, bool mark)
    {
        // The last: UTF-8 that says "utf-16", as text saved from a string often does.
        var coding = System.Text.Encoding.GetEncoding(encoding);
        var text = $"<?xml version=\"1.0\" encoding=\"{declared}\"?>" + StudioKit.Config(publisher: "Studio \u00c9t\u00e9");
        var fetcher = new FakeWebFetcher();
        // GetBytes writes no byte order mark, so the preamble is put in front by hand when the row
        // asks for one.
        fetcher.Documents["https://config.example/a.xml"] = (mark ? coding.GetPreamble() : Array.Empty<byte>()).Concat(coding.GetBytes(text)).ToArray();
        using var game = StudioKit.Game(StudioKit.Setup("https://config.example/a.xml", "https://config.example/b.xml"), fetcher);
        var scenes = StudioKit.RecordScenes(game);
        game.Load("Loader");
        Assert.True(StudioKit.RunUntil(game, () => scenes.Contains("MainMenu")), "the main scene never opened");

        Assert.Equal(new[] { "https://config.example/a.xml" }, fetcher.Requested);
        Assert.Equal("Studio \u00c9t\u00e9", FenxReadXML.xmlDoc?.SelectSingleNode("gameconfigs/publisher")?.Attributes?["name"]?.Value);
        Assert.DoesNotContain(game.Log, l => l.Level != LogLevel.Log);
    }

    [Fact]
    public void A_document_with_a_terminal_escape_is_refused_with_the_escape_written_out_in_the_log()
    {
        var fetcher = new FakeWebFetcher();
        // XML 1.0 does not allow the escape character U+001B, even as plain text, so the parser
        // must refuse this document.
        fetcher.Documents["https://config.example/a.xml"] = System.Text.Encoding.UTF8.GetBytes("<gameconfigs>\u001b[2J</gameconfigs>");
        using var game = StudioKit.Game(StudioKit.Setup("https://config.example/a.xml", ""), fetcher);
        var scenes = StudioKit.RecordScenes(game);
        game.Load("Loader");
        Assert.True(StudioKit.RunUntil(game, () => scenes.Contains("MainMenu")), "the main scene never opened");

        var refused = Assert.Single(game.Log, l => l.Text.Contains("is not well-formed XML"));
        // The doubled backslash makes this the four visible characters \x1B, so the log names the
        // character without containing it.
        Assert.Contains("'\\x1B'", refused.Text);
        Assert.DoesNotContain(refused.Text, char.IsControl);
    }

    [Fact]
    public void The_loader_keeps_drawing_its_progress_while_a_fetch_hangs()
    {
        using var server = new LocalWebServer().Silent("/first").Silent("/backup");
        // The 20 s timeout is twice the 10 s allowed for the frames below, so a frame that blocked
        // on the fetch would be sure to fail the check.
        using var fetcher = Fetcher(20);
        using var game = StudioKit.Game(StudioKit.Setup(server.Url("/first"), server.Url("/backup")), fetcher);
        game.Load("Loader");
        // The stopwatch measures real time, since simulated time moves on with each frame however
        // long that frame takes.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        game.Frames(120);
        // Frames that waited on the fetch would take its whole timeout.
        Assert.True(watch.Elapsed.TotalSeconds < 10, $"120 frames took {watch.Elapsed.TotalSeconds:F2} s");
        Assert.Equal("Loader", game.Runtime.SceneName);
        Assert.True(game.Component<UiImage>("LoaderBar").FillAmount > 0.1f);
    }

    [Fact]
    public void The_set_up_document_fills_the_settings_and_the_game_sends_its_own_user_agent()
    {
        using var server = new LocalWebServer().Text("/config.xml", StudioKit.Config().ToString());
        using var fetcher = Fetcher();
        // The odd spelling "fALSE" checks that the portrait flag is read without regard to case.
        // Values not passed here, such as the 90 s ad delay, come from the defaults of
        // StudioKit.Setup.
        using var game = StudioKit.Game(StudioKit.Setup(server.Url("/config.xml"), "https://backup.example/c.xml", local: "Gorvish.xml", xmlId: "7", portrait: "fALSE", loadTime: "2"), fetcher);
        game.Load("Loader");
        Assert.True(StudioKit.RunUntil(game, () => game.Runtime.SceneName == "MainMenu"));

        Assert.Equal("admob-1", AdIDs.Admob_ID);
        Assert.Equal(server.Url("/config.xml"), AdIDs.XML_Url);
        Assert.Equal("https://backup.example/c.xml", AdIDs.Backup_XML_Url);
        Assert.Equal("Gorvish.xml", AdIDs.Resources_XML_FileName);
        Assert.Equal(7, AdIDs.Xml_ID);
        Assert.False(AdIDs.IsPortraitGame);
        Assert.Equal(2f, AdIDs.NextLevelLoadTime);
        Assert.Equal(90f, AdIDs.AdDelayTime);
        Assert.Equal(("client-1", "board-1"), (AdIDs.ClientID, AdIDs.LeaderBoardID));
        Assert.Equal(("Ringside", "Fight on", "https://store.example/ringside"), (AdIDs.GameName, AdIDs.Description, AdIDs.GameUrl));
        Assert.Equal("com.example.ringside", AdIDs.GamePackageName);
        Assert.True(game.Logged("Admob id : admob-1 :: GameObj name :: FenxAdsManager"));
        Assert.Equal(RingsideGame.UserAgent, server.LastUserAgent);
    }

    /// <summary>
    /// The elements are read in order and reading stops at the first one missing. Without XmlID the
    /// number stays 2 although the document would have said 5, and the name and package after it
    /// stay unread. Without GamePackageName the 5 and the name are already in, and only the package
    /// keeps its earlier "xxx".
    /// </summary>
    [Theory]
    [InlineData("XmlID", 2, "", "xxx")]
    [InlineData("GamePackageName", 5, "Ringside", "xxx")]
    public void A_missing_set_up_element_keeps_what_was_read_before_it_and_the_launch_goes_on(string omit, int xmlId, string gameName, string package)
    {
        using var game = StudioKit.Game(StudioKit.Setup(local: "Elsewhere", xmlId: "5", omit: omit), online: false);
        game.Load("Loader");
        // Being offline, the launch needs just one frame to reach the main scene.
        game.Frame();

        Assert.Equal("MainMenu", game.Runtime.SceneName);
        // The local file name comes before both omitted elements, so it is read in either row.
        Assert.Equal("Elsewhere", AdIDs.Resources_XML_FileName);
        Assert.Equal((xmlId, gameName, package), (AdIDs.Xml_ID, AdIDs.GameName, AdIDs.GamePackageName));
        Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.Contains($"<{omit}>"));
    }

    [Fact]
    public void The_shipped_set_up_document_takes_its_addresses_and_identifiers_from_the_settings()
    {
        using var game = new GameFixture();
        game.Load("Loader");
        Assert.Equal("", AdIDs.XML_Url);
        Assert.Equal("Gorvish", AdIDs.Resources_XML_FileName);
        Assert.Equal("ringside-admob-app-1", AdIDs.Admob_ID);
        Assert.Equal("ringside-games-client-1", AdIDs.ClientID);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.tessaro.ringside", AdIDs.GameUrl);

        var settings = GameSettings.FromDocument(GameSettings.DefaultDocument());
        // The characters <, & and > are markup in XML, so the address survives only if it is
        // escaped on its way into the document. Parsing the text and reading InnerText back must
        // give exactly the same string.
        settings.Set("configXmlUrl", "https://config.example/<&>.xml");
        var text = StudioKitResources.SetupText(game.Runtime.Resources.Load<string>("EditorDetails")!, settings);
        Assert.Equal("https://config.example/<&>.xml", SafeXml.Parse(text).SelectSingleNode("adsetup/XmlUrl")!.InnerText);
    }

    [Fact]
    public void The_kit_instance_is_absent_before_its_object_exists_and_then_kept()
    {
        // Instance is static, so building a fixture must leave it null until a scene creates the
        // kit's object.
        using var game = new GameFixture();
        Assert.Null(FenxAdsManager.Instance);
        game.Load("Loader");
        var kit = FenxAdsManager.Instance;
        Assert.NotNull(kit);
        game.Frames(3);
        Assert.Equal("MainMenu", game.Runtime.SceneName);
        // Same reference after the scene change, so the kit was carried over and not built anew.
        Assert.Same(kit, FenxAdsManager.Instance);
    }
}
