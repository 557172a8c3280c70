/*
 * Covers three pieces of the studio kit: the writer that updates the set-up XML on disk, the
 * six-icon pop-up and the picture button. The writer test works on a temporary folder and passes
 * its input through static fields. The other tests load an empty scene, build a small stage with
 * an orthographic camera inside Runtime.Build, and then tap it. TapAt turns a world X into a
 * pixel, presses and releases there, and reports the link that reached the recording opener.
 */
using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Tests;

/// <summary>The kit's authoring writer, its pop-up of six icons and the picture button with its own addresses.</summary>
public class StudioKitComponentTests
{
    [Fact]
    public void Saving_the_set_up_document_writes_every_adsetup_element_and_adds_none()
    {
        using var game = new GameFixture();
        var folder = Directory.CreateTempSubdirectory("kit-save");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Resources"));
            var file = Path.Combine(folder.FullName, "Resources", "EditorDetails.xml");
            // The two blocks hold different elements: XmlID is in both, IsPortraitGame only in the
            // second, and GameName in neither. That lets the checks tell updating every match from
            // adding missing elements.
            File.WriteAllText(file, "<setups><adsetup><XmlID>1</XmlID><LevelLoadTime>9</LevelLoadTime><AdDelayTime>1</AdDelayTime><AdmobID>x</AdmobID></adsetup>"
                + "<adsetup><XmlID>1</XmlID><IsPortraitGame>False</IsPortraitGame></adsetup></setups>");
            // SaveAdDetails takes no arguments, so the folder and the values have to be in these
            // static fields before the call.
            FenxReadXML.DataFolder = folder.FullName;
            AdIDs.Xml_ID = 12;
            AdIDs.IsPortraitGame = true;

            FenxReadXML.SaveAdDetails();

            var doc = SafeXml.Parse(File.ReadAllText(file));
            Assert.Equal(new[] { "12", "12" }, doc.SelectNodes("//XmlID")!.Cast<System.Xml.XmlNode>().Select(n => n.InnerText));
            Assert.Equal("True", doc.SelectSingleNode("//IsPortraitGame")!.InnerText);
            // The file's 9, 1 and x are replaced although the test sets none of these values, so
            // old file content is not kept.
            Assert.Equal(("0.5", "90", ""), (doc.SelectSingleNode("//LevelLoadTime")!.InnerText, doc.SelectSingleNode("//AdDelayTime")!.InnerText, doc.SelectSingleNode("//AdmobID")!.InnerText));
            Assert.Null(doc.SelectSingleNode("//GameName"));
        }
        finally
        {
            folder.Delete(true);
        }
    }

    /// <summary>A stage with an orthographic camera and six icon slots side by side at x = -5, -3, ..., 5.</summary>
    private static (GameFixture, FenxPopupAd) Popup(bool sameSecondRow = false)
    {
        var game = new GameFixture();
        game.Runtime.SceneCatalog.Add("PopupStage", () => { });
        game.Load("PopupStage");
        FenxPopupAd popup = null!;
        // The component is added before its fields are filled, yet the tests expect the pictures
        // in place without running a frame. The fields must therefore all be set inside this
        // callback.
        game.Runtime.Build(() =>
        {
            var cam = new GameObject("PopupCamera");
            var camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            var slots = new GameObject[6];
            for (int i = 0; i < 6; i++)
            {
                slots[i] = new GameObject("Slot" + i);
                slots[i].Transform.Position = new Vector3(-5 + 2 * i, 0, -5);
                slots[i].AddComponent<BoxCollider>();
                slots[i].AddComponent<MeshRenderer>().Material = new Material("slot" + i, Color.White);
            }
            popup = new GameObject("Popup").AddComponent<FenxPopupAd>();
            // With sameSecondRow, slot 3 (at x = 1) fills both the left and right places of the
            // second row, and slot 4 is left unassigned.
            popup.PopupCamera = camera;
            (popup.LeftIcon, popup.RightIcon, popup.MoreGames, popup.LeftICon1, popup.RightICon1, popup.MoreGames1) =
                (slots[0], slots[1], slots[2], slots[3], sameSecondRow ? slots[3] : slots[4], slots[5]);
            (popup.LeftURL, popup.RightURL, popup.thirdURL, popup.Left1URL, popup.Right1URL, popup.third1URL) =
                ("https://g.example/l", "https://g.example/r", "https://g.example/t", "https://g.example/l1", "https://g.example/r1", "https://g.example/t1");
            // Only two pictures are supplied, so the other slots show how a missing one is
            // handled.
            popup.RightIconTexture = new Texture2D("right", 2, 2);
            popup.MoreGamesIcon1Texture = new Texture2D("third1", 3, 3);
        });
        return (game, popup);
    }

    /// <summary>
    /// Assumes a 1280 x 720 window and a camera centred on x = 0 with a half-height of 5, so the
    /// half-width is about 8.89. World x -5 becomes pixel 280 and 0 becomes 640. Returns null when
    /// nothing opened, and throws if one tap opened several links.
    /// </summary>
    private static string? TapAt(GameFixture game, float worldX)
    {
        var opener = (RecordingUrlOpener)game.Runtime.App.UrlOpener;
        opener.Opened.Clear();
        float x = (worldX / (5f * 1280 / 720) + 1) / 2 * 1280;
        game.Runtime.Input.PressPointer(new Vector2(x, 360));
        // Press and release each get a frame of their own, so the game sees the pointer go down
        // before it comes up.
        game.Frame();
        game.Runtime.Input.ReleasePointer(new Vector2(x, 360));
        game.Frame();
        return opener.Opened.SingleOrDefault();
    }

    [Fact]
    public void The_popup_puts_its_present_pictures_on_their_slots_and_a_tap_opens_the_slot_s_link()
    {
        var (game, popup) = Popup();
        using (game)
        {
            Assert.Null(popup.LeftIcon!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
            Assert.Same(popup.RightIconTexture, popup.RightIcon!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
            Assert.Same(popup.MoreGamesIcon1Texture, popup.MoreGames1!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
            Assert.True(game.Logged("MoreGamesIcon1Texture" + popup.MoreGamesIcon1Texture));

            Assert.Equal("https://g.example/l", TapAt(game, -5));
            Assert.Equal("https://g.example/t", TapAt(game, -1));
            Assert.Equal("https://g.example/t1", TapAt(game, 5));
            Assert.True(game.Logged("URL : https://g.example/t1"));
            // 6.5 lies beyond the last slot, which is centred at 5, so the tap hits nothing.
            Assert.Null(TapAt(game, 6.5f));
        }
    }

    [Fact]
    public void A_slot_object_shared_by_two_second_row_slots_answers_with_the_right_one_first()
    {
        var (game, _) = Popup(sameSecondRow: true);
        // The shared slot carries both the l1 and r1 links; only r1 may open.
        using (game)
            Assert.Equal("https://g.example/r1", TapAt(game, 1));
    }

    [Fact]
    public void The_button_with_its_own_addresses_fetches_its_picture_and_a_press_on_its_collider_opens_its_link()
    {
        var fetcher = new FakeWebFetcher();
        using var game = new GameFixture();
        // The fetcher has to be in place before the button is built, because the picture is
        // already requested by the time Build returns.
        game.Runtime.WebFetcher = fetcher;
        game.Runtime.SceneCatalog.Add("ButtonStage", () => { });
        game.Load("ButtonStage");
        game.Runtime.Build(() =>
        {
            var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
            cam.AddComponent<Camera>().Orthographic = true;
            var obj = new GameObject("Promo");
            obj.Transform.Position = new Vector3(0, 0, -5);
            obj.AddComponent<BoxCollider>();
            var b = obj.AddComponent<SpriteButtonLeftPos3>();
            b.textureurl = "https://g.example/icon.png";
            b.gameurl = "https://g.example/game";
        });
        Assert.Equal(new[] { "https://g.example/icon.png" }, fetcher.Requested);
        // The miss at 4 shows that the link needs a hit on the collider at 0, not just any tap.
        Assert.Null(TapAt(game, 4));
        Assert.Equal("https://g.example/game", TapAt(game, 0));
    }
}
