using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Gym menu, gym set and the three exercise panels.</summary>
    private static void BuildGymScreens(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.Gym_UI = SidePanel(ctx, "Gym_UI", "GYM");
        d.Gym = new GameObject("Gym", ctx.World);
        d.Gym.Transform.LocalPosition = GymArea;
        d.Mirror = Sets.Mirror(ctx.World);
        d.Mirror.Transform.LocalPosition = GymArea + new Vector3(-2.5f, 1.8f, 4.85f);
        d.weightliftui = UiKit.Stretched("weightliftui", ctx.Canvas);
        d.sandbagui = UiKit.Stretched("sandbagui", ctx.Canvas);
        d.punchbagui = UiKit.Stretched("punchbagui", ctx.Canvas);

        foreach (var go in new[] { d.Gym_UI, d.Gym, d.Mirror, d.weightliftui, d.sandbagui, d.punchbagui })
            go.SetActive(false);
    }
}
