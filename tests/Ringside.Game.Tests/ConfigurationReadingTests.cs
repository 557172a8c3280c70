/*
 * Runs the kit's reading of its XML configuration inside a game fixture whose web fetcher is a
 * fake, so documents, missing addresses and hostile values are all set up in memory. Read carries
 * the common path: launch to the main scene, serve the document, clear the request list, start
 * LoadXMLData and step two frames. The tests then step further and look at the kit's fields, the
 * requests, the log and the scenes opened. The kit comes from the static FenxAdsManager.Instance,
 * so the launch has to come before the reading. The picture test repeats these steps by hand
 * because it must stop between the two frames.
 */
using System.Xml.Linq;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>Reading the remote configuration into the kit: switches, links, pop-up records and their pictures.</summary>
public class ConfigurationReadingTests
{
    private const string Address = "https://config.example/gameconfigs.xml";

    /// <summary>Launches to the main scene, serves the document at <see cref="Address"/> and starts the reading.</summary>
    private static (GameFixture Game, FakeWebFetcher Fetcher, FenxAdsManager Kit) Read(XElement? doc, string setup, bool online = true)
    {
        var fetcher = new FakeWebFetcher();
        var game = StudioKit.Game(setup, fetcher, online);
        game.Load("Loader");
        game.Frames(3);
        Assert.Equal("MainMenu", game.Runtime.SceneName);
        // A null document leaves the address unserved, so an online fetch fails and the kit has to
        // turn to its local copy.
        if (doc != null)
            fetcher.Documents[Address] = System.Text.Encoding.UTF8.GetBytes(doc.ToString());
        // Requests made during the launch are dropped here, so Requested[0] in a test is the
        // reading's own first request.
        fetcher.Requested.Clear();
        var kit = FenxAdsManager.Instance!;
        kit.StartRoutine(kit.LoadXMLData(Address));
        // The first frame covers the request and the second the parsing, as the picture test shows
        // by stepping them apart.
        game.Frames(2);
        return (game, fetcher, kit);
    }

    /// <summary>
    /// The value is cut at underscores: part one switches the menu advert, parts two and three are
    /// the two ids, part four the no-ads button. A fifth part is ignored, as in "0_abc_def_0_x".
    /// The switch must be exactly "1", so the leading space in " 1_abc_def_1" turns the advert off,
    /// and "1___0" gives two empty ids.
    /// </summary>
    [Theory]
    [InlineData("1_abc_def_1", true, true, "abc", "def")]
    [InlineData("0_abc_def_0_x", false, false, "abc", "def")]
    [InlineData(" 1_abc_def_1", false, true, "abc", "def")]
    [InlineData("1___0", true, false, "", "")]
    public void The_game_s_st_switches_the_menu_advert_and_the_no_ads_button(string st, bool menuAd, bool noAds, string appodeal, string admob)
    {
        var (game, _, kit) = Read(StudioKit.Config(st: st), StudioKit.Setup());
        using (game)
        {
            Assert.Equal((menuAd, noAds, appodeal, admob), (kit.IsMenuAdOn, kit.IsNoAdsButton, kit.AppodealData, kit.AdmobXmlData));
            Assert.True(game.Logged("current id info : " + kit.CurrentIDInfo));
        }
    }

    [Fact]
    public void The_reading_fills_the_kit_and_the_records_and_then_opens_the_main_scene_after_the_set_up_wait()
    {
        var (game, fetcher, kit) = Read(StudioKit.Config(), StudioKit.Setup(loadTime: "2"));
        using (game)
        {
            // Recording starts after Read, so the launch's own arrival at MainMenu is not in the
            // list and the load found below belongs to the reading.
            var scenes = StudioKit.RecordScenes(game);
            Assert.Equal(("p", "pl", "pr"), (kit.CurrentIDPopupInfo, kit.CurrentIDLeftPopupInfo, kit.CurrentIDRightPopupInfo));
            Assert.Equal(("Remote", "com.example.more", true), (kit.PublisherName, kit.MoreGamesPackageName, kit.NeedMoreGames));
            // A landscape game takes the second more-games element.
            Assert.Equal(("https://more.example/landscape", "https://exit.example/landscape"), (kit.MoreGamesURL, kit.ExitPageURL));
            Assert.Equal("", kit.PromoCode);
            Assert.Equal(90f, AdIDs.AdDelayTime);
            Assert.True(game.Logged("null"));
            // Reflection compares the public string fields of the two records, so a string field
            // added to AdDetails later is covered without touching this test.
            foreach (var field in typeof(AdDetails).GetFields().Where(f => f.FieldType == typeof(string)))
                Assert.Equal(field.GetValue(kit.MenuPopup), field.GetValue(kit.LevelCompletePopup));
            Assert.Equal("https://menu.example/third1", kit.MenuPopup!.ThirdIcon1URL);
            Assert.Equal("https://fail.example/right.png", kit.LevelFailPopup!.RightIconTextureURL);

            // The two steps bracket the set-up's load time of 2 seconds: nothing may open after
            // 1.8, and the scene must have opened after 2.1.
            game.AdvanceSeconds(1.8);
            Assert.Empty(scenes);
            game.AdvanceSeconds(0.3);
            Assert.Equal(new[] { "MainMenu" }, scenes);
            Assert.Equal(Address, fetcher.Requested[0]);
        }
    }

    [Fact]
    public void Optional_elements_change_the_promo_code_and_the_advert_delay_only_when_present()
    {
        var doc = StudioKit.Config();
        // Without these two elements the promo code is "" and the delay 90, as the test above
        // asserts, so both values here can only come from the document.
        doc.Add(new XElement("Promo", new XAttribute("code", "RING50")), new XElement("AdDelay", new XAttribute("seconds", "45.5")));
        var (game, _, kit) = Read(doc, StudioKit.Setup());
        using (game)
            Assert.Equal(("RING50", 45.5f), (kit.PromoCode, AdIDs.AdDelayTime));
    }

    [Fact]
    public void The_picture_routines_start_in_order_share_the_level_fail_pairs_and_fetch_one_at_a_time()
    {
        var fetcher = new FakeWebFetcher();
        using var game = StudioKit.Game(StudioKit.Setup(), fetcher);
        game.Load("Loader");
        game.Frames(3);
        fetcher.Documents[Address] = System.Text.Encoding.UTF8.GetBytes(StudioKit.Config().ToString());
        fetcher.Documents["https://menu.example/left.png"] = TestPictures.Png(2, 2);
        fetcher.Documents["https://fail.example/right.png"] = TestPictures.Png(3, 1);
        // A picture too large to take costs its slot only.
        fetcher.Documents["https://menu.example/right.png"] = TestPictures.HugeHeader();
        var kit = FenxAdsManager.Instance!;
        kit.StartRoutine(kit.LoadXMLData(Address));
        game.Frame();
        // The document itself has been asked for by now; clearing leaves only picture requests to
        // compare after the next frame.
        fetcher.Requested.Clear();
        game.Frame();
        // The reading's frame: each routine shares its pairs and asks for its first picture at once.
        Assert.Equal(new[] { "https://menu.example/left.png", "https://menu.example/left.png", "https://fail.example/left.png" }, fetcher.Requested);
        // These static pairs are shared by all three routines. The level fail routine starts last,
        // so its addresses are the ones left standing.
        Assert.Equal(("https://fail.example/left.png", "https://fail.example/left"), (FenxReadXML.Texture1url, FenxReadXML.link1url));
        Assert.Equal(("https://fail.example/left1.png", "https://fail.example/left1"), (FenxReadXML.Texture3url, FenxReadXML.link3url));
        Assert.Equal(("https://fail.example/third1.png", "https://fail.example/third1"), (FenxReadXML.Texture6url, FenxReadXML.link6url));

        game.Frames(10);
        string[] Asked(string host) => fetcher.Requested.Where(u => u.Contains(host)).Select(u => u[(u.LastIndexOf('/') + 1)..]).ToArray();
        var six = new[] { "left.png", "right.png", "third.png", "left1.png", "right1.png", "third1.png" };
        // The menu and level complete records hold the same addresses and their routines advance
        // in step, so each picture is asked for twice in a row.
        Assert.Equal(six.SelectMany(p => new[] { p, p }), Asked("menu.example"));
        // The level fail routine asks for two pictures only, although the pairs it shares run up
        // to Texture6url.
        Assert.Equal(new[] { "left.png", "right.png" }, Asked("fail.example"));
        // The served pictures differ in width, 2 for the menu and 3 for level fail, so a picture
        // put in the wrong record would show.
        Assert.Equal(2, kit.MenuPopup!.LeftIconTexture!.Width);
        Assert.Equal(2, kit.LevelCompletePopup!.LeftIconTexture!.Width);
        Assert.Null(kit.MenuPopup.RightIconTexture);
        // Decoding the same bytes directly also gives null, which ties the empty slot to the
        // refused picture and not to a missing document.
        Assert.Null(PictureDecoder.Decode(TestPictures.HugeHeader(), "huge", out _));
        Assert.Equal(3, kit.LevelFailPopup!.RightIconTexture!.Width);
    }

    public static TheoryData<string, XElement, string> Gaps()
    {
        var noPublisher = StudioKit.Config();
        noPublisher.Element("publisher")!.Remove();
        var shortSt = StudioKit.Config(st: "0_x");
        var noLandscape = StudioKit.Config();
        noLandscape.Element("mg2")!.Remove();
        var noAttribute = StudioKit.Config();
        noAttribute.Element("levelfailpopup")!.Attribute("thirdlinkto")!.Remove();
        // Each row is the game's id, a document and the text the error must name. In the "7" row
        // the document is whole, but the id asks for a g7 element it does not have; "0_x" splits
        // into two parts where four are needed.
        return new TheoryData<string, XElement, string>
        {
            { "2", noPublisher, "<publisher>" },
            { "7", StudioKit.Config(), "<g7>" },
            { "2", shortSt, "has 2 of its four parts" },
            { "2", noLandscape, "<mg2>" },
            { "2", noAttribute, "'thirdlinkto'" },
        };
    }

    [Theory]
    [MemberData(nameof(Gaps))]
    public void A_document_missing_what_the_reading_needs_logs_a_clear_error_and_still_opens_the_main_scene(string xmlId, XElement doc, string named)
    {
        var (game, _, _) = Read(doc, StudioKit.Setup(xmlId: xmlId));
        using (game)
        {
            var scenes = StudioKit.RecordScenes(game);
            Assert.Contains(game.Log, l => l.Level == LogLevel.Error && l.Text.StartsWith("The configuration document cannot be read") && l.Text.Contains(named));
            // The failure was already logged during Read's frames, so the scene load recorded here
            // proves that the wait and the opening still follow it.
            game.AdvanceSeconds(0.6);
            Assert.Equal(new[] { "MainMenu" }, scenes);
        }
    }

    [Theory]
    [InlineData("Gorvish.xml")]
    [InlineData("Gorvish")]
    public void The_local_copy_is_found_with_or_without_its_extension(string name)
    {
        var (game, fetcher, kit) = Read(null, StudioKit.Setup(local: name), online: false);
        using (game)
        {
            // Both spellings end as the same stored name, without the extension.
            Assert.Equal("Gorvish", AdIDs.Resources_XML_FileName);
            Assert.Equal("gameconfigs", FenxReadXML.xmlDoc!.DocumentElement!.Name);
            // The publisher tells which document was read: "Remote" comes from the served one,
            // "Tessaro" from the local copy.
            Assert.Equal("Tessaro", kit.PublisherName);
            Assert.DoesNotContain(Address, fetcher.Requested);
        }
    }

    [Fact]
    public void A_failed_fetch_is_tried_once_more_before_the_local_copy()
    {
        var (game, fetcher, kit) = Read(null, StudioKit.Setup());
        using (game)
        {
            // With Read's two frames this makes four, enough for both failed attempts and then the
            // local copy.
            game.Frames(2);
            Assert.Equal(new[] { Address, Address }, fetcher.Requested.Take(2));
            Assert.Equal("Tessaro", kit.PublisherName);
        }
    }

    // A forged second line and an 8-bit terminal's control sequence introducer, both allowed in XML attributes.
    private const string Forged = "\nerror: forged line \u009B2J";

    [Theory]
    [InlineData("st", "current id info : ")]
    [InlineData("short st", "The configuration document cannot be read")]
    [InlineData("advert picture", "The menu advert picture at")]
    [InlineData("advert link", "Refused to open")]
    public void The_document_s_values_reach_the_log_as_one_printable_line(string where, string line)
    {
        // The advert cases need all four parts so that the reading succeeds and reaches the
        // advert; "short st" stops at two parts to take the error path, which quotes the value.
        var doc = StudioKit.Config(st: where switch
        {
            "st" or "advert picture" or "advert link" => "1_a_b_0" + Forged,
            _ => "1_a" + Forged,
        });
        doc.Element("mpad")!.SetAttributeValue("img1", "javascript:" + Forged);
        doc.Element("mpad")!.SetAttributeValue("linkto", "javascript:" + Forged);
        var (game, _, kit) = Read(doc, StudioKit.Setup(portrait: "True"));
        using (game)
        {
            game.Frames(2);
            // The link is only looked at when the advert is opened, so this case has to ask for
            // it.
            if (where == "advert link")
                kit.LoadMarketURL();
            var logged = Assert.Single(game.Log, l => l.Text.StartsWith(line, StringComparison.Ordinal));
            // The control characters must appear as visible text, a backslash followed by x0A or
            // x9B, so the value stays on one log line. The next check covers the other log lines
            // that carry the value too.
            Assert.Contains("\\x0Aerror: forged line \\x9B2J", logged.Text);
            Assert.DoesNotContain(game.Log, l => l.Text.Contains("forged") && l.Text.Any(char.IsControl));
        }
    }
}
