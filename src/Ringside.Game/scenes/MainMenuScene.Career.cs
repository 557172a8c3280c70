using System.Numerics;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Career panel, championship cards and the career opponent screen.</summary>
    private static void BuildCareerScreens(MainMenuContext ctx)
    {
        var d = ctx.Director;
        d.Carrer_UI = SidePanel(ctx, "Carrer_UI", "CAREER");
        d.champs_UI = UiKit.Stretched("champs_UI", d.Carrer_UI);
        d.championshipUI = UiKit.Stretched("championshipUI", ctx.Canvas);
        d.carrerfight_UI = UiKit.Stretched("carrerfight_UI", d.Carrer_UI);
        d.Carrierscriptref = new GameObject("Carrierscriptref", d.Carrer_UI);
        d.Carrierscriptref.AddComponent<CarrierScript>();

        foreach (var go in new[] { d.Carrer_UI, d.champs_UI, d.championshipUI, d.carrerfight_UI })
            go.SetActive(false);
    }
}
