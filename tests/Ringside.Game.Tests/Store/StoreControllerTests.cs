/*
 * Exercises the customisation store: paging its thirteen categories, the camera's flight, the
 * model's pose, and previewing, buying and wearing items. StoreFlow opens the store with a given
 * balance and returns its controller, whose lists are indexed by category or item. The current
 * category lives in the statics i and ut, so it outlasts a visit to the menu, and tests may write
 * it directly. Taps and purchases change the buy entries and the keys, while the model's materials
 * are read after a frame has run.
 */
using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class StoreControllerTests
{
    [Fact]
    public void The_store_opens_on_the_chest_tattoos_with_item_0_of_everything_on_the_standing_model()
    {
        using var game = StoreFlow.InStore();
        game.Frame();
        var store = StoreFlow.Store(game);
        Assert.Equal(4, CustomizationCameraMovement.i);
        Assert.True(store.Items[4].ActiveSelf);
        Assert.Single(store.Items, o => o.ActiveSelf);
        // One item panel and one selection mark may be active at a time, whatever the category.
        Assert.Single(store.UIselected, o => o.ActiveSelf);
        Assert.Equal("Idle", store.customizedPlayer.GetComponent<Ringside.Platform.Animator>()!.CurrentState);

        var rig = store.customizedPlayer.GetComponent<BoxerRig>()!;
        Assert.True(rig.HairStyles[0].ActiveSelf && rig.Beards[0].ActiveSelf && rig.Moustaches[0].ActiveSelf);
        Assert.Same(ItemLooks.TrunksTexture(0), rig.TrunksMaterial.MainTexture);
        Assert.Equal(ItemLooks.SkinColor(0), rig.SkinMaterials[0].Color);
    }

    [Fact]
    public void Next_and_previous_wrap_round_the_thirteen_categories_and_set_the_pose()
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        var anim = store.customizedPlayer.GetComponent<Ringside.Platform.Animator>()!;
        var seen = new List<int>();
        // Thirteen steps from category 4 visit each category once, pass from 12 to 0 and end at 4
        // again. The last four, 9 to 12, use the "standing" pose and the rest "Idle".
        for (int n = 0; n < 13; n++)
        {
            store.next();
            seen.Add(CustomizationCameraMovement.i);
            Assert.Equal((CustomizationCameraMovement.upgradeType)CustomizationCameraMovement.i, CustomizationCameraMovement.ut);
            Assert.Equal(CustomizationCameraMovement.i >= 9 ? "standing" : "Idle", anim.CurrentState);
        }
        Assert.Equal(new[] { 5, 6, 7, 8, 9, 10, 11, 12, 0, 1, 2, 3, 4 }, seen);

        // Set directly to the lower edge, so that previous has to wrap to 12 and next has to wrap
        // back to 0.
        CustomizationCameraMovement.i = 0;
        store.previous();
        Assert.Equal(12, CustomizationCameraMovement.i);
        store.next();
        Assert.Equal(0, CustomizationCameraMovement.i);
    }

    /// <summary>
    /// The view left by BACK and opened again keeps its category, and the model takes that category's pose again
    /// instead of his default guard, whose gloves stood in front of the beard's close-up.
    /// </summary>
    [Theory]
    [InlineData(5, "standing")]
    [InlineData(8, "standing")]
    [InlineData(2, "Idle")]
    public void The_view_opened_again_poses_the_model_for_the_category_it_kept(int nexts, string pose)
    {
        // The store opens on category 4, so 5 and 8 steps reach 9 and 12, the two ends of the
        // "standing" range, while 2 steps reach 6, which keeps "Idle".
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        var anim = store.customizedPlayer.GetComponent<Ringside.Platform.Animator>()!;
        for (int n = 0; n < nexts; n++)
            store.next();
        game.AdvanceSeconds(0.5);
        game.Click("backbutton");
        // Waits for the menu's controls to be active, because the customisation button is pressed
        // next and belongs to that menu.
        Assert.True(game.RunUntil(() => game.IsActiveSelf("MainMenuUI"), 5), "BACK never reached the menu");

        game.Click("characterCustomisation");
        game.AdvanceSeconds(0.9);
        game.AssertShown("characterSelectionmodel");
        Assert.Equal(4 + nexts, CustomizationCameraMovement.i);
        Assert.Equal(pose, anim.CurrentState);
    }

    [Fact]
    public void Enumsetting_outside_the_categories_changes_neither_the_category_nor_the_pose()
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        // Carrier is put in first as a marker: if enumsetting wrote any other category, the
        // compare below would show it. Index 13 is the first one past the end, a value that next
        // and previous never produce because they wrap.
        CustomizationCameraMovement.ut = CustomizationCameraMovement.upgradeType.Carrier;
        CustomizationCameraMovement.i = 13;
        store.enumsetting();
        Assert.Equal(CustomizationCameraMovement.upgradeType.Carrier, CustomizationCameraMovement.ut);
        Assert.Equal("Idle", store.customizedPlayer.GetComponent<Ringside.Platform.Animator>()!.CurrentState);
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(0.7, true)]
    [InlineData(0.25, false)]
    public void A_frame_of_half_a_second_or_more_puts_the_camera_on_the_viewpoint(double frame, bool arrives)
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        // Lets the opening flight end, so the camera starts the measured step at rest on category
        // 4's viewpoint.
        game.AdvanceSeconds(3);
        store.next();
        var from = store.Transform.Position;
        var to = store.to[5].Transform.Position;
        // Runs one frame of exactly this length, in place of the fixture's regular frames.
        game.Runtime.Step((float)frame);

        var at = store.Transform.Position;
        if (arrives)
            Assert.True(Vector3.Distance(at, to) < 1e-4f, $"camera at {at}, viewpoint {to}");
        else
            Assert.Equal(Vector3.Distance(from, to) * (1 - 2 * (float)frame), Vector3.Distance(at, to), 3);
        // The camera faces the category's look-at point at once.
        var look = Vector3.Normalize(store.target[5].Transform.Position - at);
        // A dot product above 0.9999 allows less than one degree between the view direction and
        // the target. Turning is immediate even when the flight is only half done.
        Assert.True(Vector3.Dot(store.Transform.Forward, look) > 0.9999f);
    }

    [Fact]
    public void Tapping_an_item_shows_it_on_the_model_at_once_owned_or_not()
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        var rig = store.customizedPlayer.GetComponent<BoxerRig>()!;
        // Control names count from 1 and the lists from 0, so "hairstyle4" is item 3, "trunks6"
        // item 5 and "shouldertatoo3" item 2.
        game.Component<hairstyleScript>("hairstyle4").OnSelectHairstyle();
        game.Component<TrunkScript>("trunks6").OnSelecttrunk();
        game.Component<shoulderTatooScript>("shouldertatoo3").OnSelectshoulderTatoo();
        game.Frame();

        Assert.True(rig.HairStyles[3].ActiveSelf);
        Assert.Single(rig.HairStyles, h => h.ActiveSelf);
        Assert.Same(ItemLooks.TrunksTexture(5), rig.TrunksMaterial.MainTexture);
        Assert.Same(ItemLooks.ShoulderTattooTexture(2), rig.ShoulderTattooMaterial.MainTexture);
        // The store model uses one material for both shoulders, so changing the tattoo once
        // changes both sides.
        Assert.Same(rig.ShoulderTattooMaterial, rig.LeftShoulderTattooMaterial);
        Assert.True(store.buytrunks[5].ActiveSelf);
        Assert.Single(store.buytrunks, o => o.ActiveSelf);
        // A tap is only a preview: the stored choice, which dresses the boxer in the fight, is
        // still 0.
        Assert.Equal(0, game.Keys.GetInt("HairSelected"));

        // Leaving the store and coming back keeps the category and the previews.
        store.next();
        game.Click("backbutton");
        game.AdvanceSeconds(2.5);
        game.Click("characterCustomisation");
        game.AdvanceSeconds(0.9);
        Assert.Equal(5, CustomizationCameraMovement.i);
        Assert.True(rig.HairStyles[3].ActiveSelf);
    }

    [Fact]
    public void Buying_or_wearing_an_item_shows_it_on_the_model_in_place_of_the_picture_tapped_last()
    {
        using var game = StoreFlow.InStore(1000);
        var store = StoreFlow.Store(game);
        var rig = store.customizedPlayer.GetComponent<BoxerRig>()!;
        // These are items 1, 2 and 6 of the chest tattoo list, as the names count from 1.
        var flame = game.Component<chestTatooScript>("chesttatoo2");
        var swirl = game.Component<chestTatooScript>("chesttatoo3");
        var heart = game.Component<chestTatooScript>("chesttatoo7");
        // Clicks the button on this very object, since each item has its own buy and select
        // controls.
        void Press(GameObject control) => control.GetComponent<UiButton>()!.Click();
        void AssertModelShows(int item)
        {
            // The material changes on the next frame, so it must run before the texture is
            // compared. The active buy entry has to be that same item and no other.
            game.Frame();
            Assert.Same(ItemLooks.ChestTattooTexture(item), rig.ChestTattooMaterial.MainTexture);
            Assert.Equal(new[] { item }, Enumerable.Range(0, store.buychesttatoo.Count).Where(n => store.buychesttatoo[n].ActiveSelf));
        }

        flame.OnSelectchestTatoo();
        AssertModelShows(1);

        // The price of another item buys it and shows it, whatever picture was tapped before.
        Press(swirl.buy);
        Assert.Equal(1000 - swirl.Price, game.Keys.GetInt("TotalCoins"));
        AssertModelShows(2);

        // WEAR shows what the fight will dress the boxer in.
        heart.OnSelectchestTatoo();
        AssertModelShows(6);
        // Swirl was bought above, so it can be worn now. Tapping heart first makes sure the model
        // really has to change back, from 6 to 2.
        Press(swirl.select);
        Assert.Equal(2, game.Keys.GetInt("chestTatooSelected"));
        AssertModelShows(2);

        // A price the balance does not cover still shows the item, and buys nothing.
        Press(heart.buy);
        // After swirl's price has been taken, the rest of the 1000 coins does not cover heart. The
        // refused purchase still moves the preview to item 6.
        Assert.False(heart.Owned);
        AssertModelShows(6);
    }

    [Fact]
    public void A_skin_button_shows_its_buy_entry_at_once_and_colours_the_model_on_the_next_frame()
    {
        using var game = StoreFlow.InStore();
        var store = StoreFlow.Store(game);
        var rig = store.customizedPlayer.GetComponent<BoxerRig>()!;
        // Counts the "ok" lines before the call, as earlier steps may have logged some, and then
        // expects exactly one more.
        int before = game.LoggedCount("ok");
        store.skin2();
        Assert.Equal(before + 1, game.LoggedCount("ok"));
        // The buy entry is checked before any frame has run and the colour after one, which
        // separates the immediate effect from the delayed one. The button skin2 stands for index
        // 1.
        Assert.True(store.buyskins[1].ActiveSelf);
        Assert.False(store.buyskins[0].ActiveSelf);
        game.Frame();
        Assert.All(rig.SkinMaterials, m => Assert.Equal(ItemLooks.SkinColor(1), m.Color));
    }
}
