using System.Numerics;
using Ringside.Platform;

namespace Ringside.Game.Scenes;

// The fight controls: bars along the top, guards and rage under the thumbs.
public static partial class MainMenuScene
{
    private static readonly Color HealthColor = new(0.9f, 0.15f, 0.12f);
    private static readonly Color StaminaColor = new(0.2f, 0.75f, 1f);
    // The guard buttons; the tutorial's guard lessons show the same ones.
    private static readonly Color DefendColor = new(0.15f, 0.45f, 0.85f);
    private static readonly Color BlockColor = new(0.2f, 0.6f, 0.35f);
    private static readonly Vector2 DefendPlace = new(28, 28);
    private static readonly Vector2 BlockPlace = new(228, 28);
    private static readonly Vector2 GuardSize = new(180, 110);

    private static void BuildFightControls(MainMenuContext ctx, FightKitSet kit)
    {
        var d = ctx.Director;
        var ui = UiKit.Stretched("GameplayUI", ctx.Canvas);
        var ps = d.Player.GetComponent<PlayerScript>()!;
        var es = d.Enemy.GetComponent<EnemyScript>()!;

        // The clock sits between the two sides at the top.
        UiKit.Label("PlayerSide", ui, "YOU", UiKit.TopLeft, new Vector2(24, -6), new Vector2(200, 30), 22, TextAlign.Left);
        ps.Healthdisp = SideBar(UiKit.Bar("PlayerHealth", ui, UiKit.TopLeft, new Vector2(24, -36), new Vector2(420, 30), HealthColor), left: true);
        ps.regenHealthdisp = SideBar(UiKit.Bar("PlayerStamina", ui, UiKit.TopLeft, new Vector2(24, -72), new Vector2(420, 18), StaminaColor), left: true);
        ThresholdMark(ps.regenHealthdisp, 0.4f, fromRight: false);

        UiKit.Label("EnemySide", ui, "OPPONENT", UiKit.TopRight, new Vector2(-24, -6), new Vector2(260, 30), 22, TextAlign.Right);
        es.Healthdisp = SideBar(UiKit.Bar("EnemyHealth", ui, UiKit.TopRight, new Vector2(-24, -36), new Vector2(420, 30), HealthColor, fillOrigin: 1), left: false);
        es.regenHealthdisp = SideBar(UiKit.Bar("EnemyStamina", ui, UiKit.TopRight, new Vector2(-24, -72), new Vector2(420, 18), StaminaColor, fillOrigin: 1), left: false);

        // The opponent's swing: punches are refused until this bar has filled. It hangs under the opponent's
        // bars and as wide as they are, clear of the pause button below the clock and of the punch names.
        var lockRoot = UiKit.Element("EnemyAttackLock", ui, UiKit.TopRight, new Vector2(-24, -112), new Vector2(320, 44));
        SideBarWidth(lockRoot.GetComponent<UiRect>()!, left: false);
        var lockText = UiKit.Label("EnemyAttackLockText", lockRoot, "INCOMING!", UiKit.TopRight, Vector2.Zero, new Vector2(320, 24), 20,
            TextAlign.Right, new Color(1f, 0.6f, 0.2f));
        lockText.Bold = true;
        var lockFill = UiKit.Bar("EnemyAttackLockFill", lockRoot, UiKit.Bottom, Vector2.Zero, new Vector2(320, 14), new Color(1f, 0.55f, 0.1f),
            fillOrigin: 1);
        var lockBack = lockFill.GameObject.Parent!.GetComponent<UiRect>()!;
        lockBack.AnchorMin = Vector2.Zero;
        lockBack.AnchorMax = new Vector2(1, 0);
        lockBack.SizeDelta = new Vector2(0, 14);
        var lockBar = ui.AddComponent<AttackLockBar>();
        lockBar.fill = lockFill;
        lockBar.shown = lockRoot;
        lockBar.enemy = es;
        lockRoot.SetActive(false);

        // Thumbs: guards bottom left, rage bottom right.
        // The fight buttons are read as taps too; a guard or the rage shot then refuses the tap itself.
        UiKit.Button("DefendButton", ui, "DEFEND", UiKit.BottomLeft, DefendPlace, GuardSize, ps, "defend", DefendColor, 28)
            .PassesPressThrough = true;
        UiKit.Button("BlockButton", ui, "BLOCK", UiKit.BottomLeft, BlockPlace, GuardSize, ps, "blockpunch", BlockColor, 28)
            .PassesPressThrough = true;
        var rage = UiKit.Button("RageButton", ui, "RAGE", UiKit.BottomRight, new Vector2(-28, 28), new Vector2(200, 130), ps, "Ragepowershot",
            new Color(0.55f, 0.1f, 0.1f), 32);
        rage.PassesPressThrough = true;
        var full = UiKit.Stretched("ragepowerdisp", rage.GameObject, -8);
        var glow = UiKit.AddImage(full, new Color(1f, 0.5f, 0.05f, 0.35f), ImageShape.Rounded);
        glow.Outline = UiKit.AccentColor;
        UiKit.Label("RageReady", full, "READY!", UiKit.Top, new Vector2(0, 34), new Vector2(200, 34), 24, color: UiKit.AccentColor).Bold = true;
        ps.ragepowerdisp = glow;
        full.SetActive(false);

        ui.SetActive(false);
        d.GameplayUI = ui;
    }

    // A side's bar spans from its edge to short of the clock in the middle, so wide and tall windows both fit.
    private static UiImage SideBar(UiImage fill, bool left)
    {
        SideBarWidth(fill.GameObject.Parent!.GetComponent<UiRect>()!, left);
        return fill;
    }

    // From the middle of the window to a side's bars: half the clock's width and a gap. Measured from the
    // middle, the gap stays the same in a narrow window as in a wide one (27.2 keeps 1280 px as it was).
    private const float ClockClearance = RoundClockWidth / 2 + 27.2f;

    // A side's bars run from its edge to short of the clock.
    private static void SideBarWidth(UiRect back, bool left)
    {
        back.AnchorMin = new Vector2(left ? 0 : 0.5f, 1);
        back.AnchorMax = new Vector2(left ? 0.5f : 1, 1);
        back.SizeDelta = new Vector2(-(12 + ClockClearance), back.SizeDelta.Y);
        back.AnchoredPosition = new Vector2(left ? 12 : -12, back.AnchoredPosition.Y);
    }

    // A thin line across a bar at the fraction below which punches are refused.
    private static void ThresholdMark(UiImage bar, float fraction, bool fromRight)
    {
        var back = bar.GameObject.Parent!;
        var mark = UiKit.Element("Threshold", back, new Vector2(fromRight ? 1 - fraction : fraction, 0.5f), Vector2.Zero,
            new Vector2(4, 28), new Vector2(0.5f, 0.5f));
        UiKit.AddImage(mark, Color.White);
    }
}
