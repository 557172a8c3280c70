using Ringside.Game.Scenes;
using Ringside.Platform;

namespace Ringside.Game.Content;

/// <summary>Builds everything content makes, for start-up warming and for measuring how long that takes.</summary>
public static class ContentCatalog
{
    /// <summary>Draws every item picture and mesh, makes every clip and library, and builds one of each set under a parent.</summary>
    public static void BuildAll(GameObject parent)
    {
        for (int i = 0; i < ItemLooks.ItemCount; i++)
        {
            ItemLooks.TrunksTexture(i);
            ItemLooks.BackTattooTexture(i);
            ItemLooks.ShoulderTattooTexture(i);
            ItemLooks.ChestTattooTexture(i);
            ItemLooks.ShoesTexture(i);
            ItemLooks.GlovesTexture(i);
        }
        foreach (var n in SoundBank.Names)
            SoundBank.Get(n);
        SoundBank.Counts();
        _ = BoxerAnimations.Library;
        BoxerModel.Build("Player", parent);
        BoxerModel.Build("Enemy", parent);
        Sets.Ring(parent);
        Sets.Stadium(parent);
        Sets.Entrance(parent);
        Sets.Flame(parent);
        Sets.Referee(parent);
        Sets.RoundGirl(parent);
        Sets.Podium(parent);
        Sets.GymStage(parent);
        Sets.Mirror(parent);
        Sets.PunchBag(parent);
        Sets.Sandbag(parent);
        Sets.CustomisationView(parent);
        Sets.Blood(parent);
        Sets.RoundBoardTextures();
        Sets.HitNameTexture("jab");
        Sets.HitNameTexture("hook");
        Sets.HitNameTexture("uppercut");
        Sets.SpinnerWheelTexture(MainMenuScene.SpinnerSegments.Length);
        Sets.SpinnerPointerTexture();
        PromoPictures.ForCatalogue(MoreGames.EmbeddedCatalogue());
    }
}
