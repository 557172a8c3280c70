/*
 * Checks that windows narrower than 16:9 get a larger vertical field of view, which keeps the
 * sideways view, both in the calculation and on the loaded fight camera.
 */
namespace Ringside.Game.Tests.Combat;

public class WideViewFitTests
{
    /// <summary>
    /// Half the vertical angle's tangent times the aspect is half the horizontal angle's tangent;
    /// dividing by 360 halves the degrees while converting them.
    /// </summary>
    private static float Horizontal(float verticalFov, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalFov * MathF.PI / 360f) * aspect) * 180f / MathF.PI;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(0, 0)]
    public void Windows_at_least_as_wide_as_16_9_keep_the_base_view(int width, int height) =>
        Assert.Equal(55f, WideViewFit.FieldOfViewFor(55f, width, height));

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    [InlineData(1080, 1080)]
    public void Narrower_windows_keep_the_sideways_view_of_16_9(int width, int height)
    {
        // A square window needs about 85.6 degrees: tan(27.5°) × 16/9 is about 0.925, the tangent
        // of 42.8°.
        float fov = WideViewFit.FieldOfViewFor(55f, width, height);
        Assert.True(fov > 55f);
        Assert.Equal(Horizontal(55f, 16f / 9f), Horizontal(fov, (float)width / height), 2);
    }

    /// <summary>
    /// An aspect of 0.05 would ask for about 174 degrees, so the limit of 120 takes over.
    /// </summary>
    [Fact]
    public void A_very_tall_window_stops_at_a_sane_view() =>
        Assert.Equal(120f, WideViewFit.FieldOfViewFor(55f, 100, 2000));

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, true)]
    public void The_fight_camera_opens_up_only_in_a_tall_window(int width, int height, bool wider)
    {
        using var game = new GameFixture(presetKeys: s => s.SetInt("FirstTimeUser", 1), width: width, height: height);
        game.Load();
        var player = GameManagerScript.gm.Player;
        player.SetActive(true);
        game.Frame();
        var camera = player.FindChild("FightCamera")!.GetComponent<Ringside.Platform.Camera>()!;
        Assert.Equal(wider, camera.FieldOfView > 56f);
    }
}
