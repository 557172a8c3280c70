/*
 * Builds fighters, people and sets in a Stage, draws them with the real renderer and, in some
 * tests, checks the pixels. A test gets its stage from Studio, fills the scene inside Stage.Build,
 * calls Shoot to draw, and then Keep to save the picture if a folder is set. Models that must hold
 * a pose go through Still before BoxerAnimations.ApplyPose. Tests without assertions on the
 * picture fail only when building, posing or drawing throws; their pictures are for the eye.
 * Studio resets static game state, so these tests must not run beside others that use it.
 */
using System.Numerics;
using Ringside.Game;
using Ringside.Game.Content;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;

namespace Ringside.Desktop.Tests;

/// <summary>
/// The generated fighters and sets drawn by the real renderer. Set RINGSIDE_SHOTS to a folder to keep the pictures.
/// </summary>
[Collection("Window")]
public sealed class ContentViewTests
{
    /// <summary>
    /// Comes out as about (26, 26, 36) in bytes, since 0.1 x 255 is 25.5 and 0.14 x 255 is 35.7.
    /// The pixel checks below spell those numbers out, so change them together.
    /// </summary>
    private static readonly PColor Backdrop = new(0.1f, 0.1f, 0.14f);

    /// <summary>
    /// Call it after Shoot, once there is a frame to save. Without the environment variable it does
    /// nothing, and the test's result does not depend on it.
    /// </summary>
    private static void Keep(Stage stage, string name)
    {
        var dir = Environment.GetEnvironmentVariable("RINGSIDE_SHOTS");
        if (!string.IsNullOrEmpty(dir))
            stage.Window.SaveScreenshot(stage.Runtime, Path.Combine(dir, name + ".png"));
    }

    /// <summary>
    /// The caller owns the stage and disposes it. The ambient light keeps sides turned away from
    /// the sun from going black, and the reset keeps one test's static game state out of the next.
    /// </summary>
    private static Stage Studio(int w, int h)
    {
        var stage = new Stage(w, h);
        stage.Runtime.Render.AmbientColor = new PColor(0.35f, 0.35f, 0.4f);
        GameStatics.Reset();
        return stage;
    }

    /// <summary>Holds a model in the pose it is given: no default state overrides it when the scene starts.</summary>
    private static void Still(GameObject model)
    {
        // The model must have an Animator: the exclamation mark only quiets the compiler, and a
        // null would throw on the next line.
        var a = model.GetComponent<Animator>()!;
        a.DefaultState = null;
        a.Enabled = false;
    }

    /// <summary>
    /// Red has to be bright and more than twice each other channel. (150, 60, 50) passes; the
    /// orange (200, 110, 40) fails, because 200 is less than 2 x 110.
    /// </summary>
    private static bool Reddish((int R, int G, int B) c) => c.R > 110 && c.R > c.G * 2 && c.R > c.B * 2;

    [Theory]
    [InlineData("front", 0f)]
    [InlineData("side", 90f)]
    [InlineData("back", 180f)]
    public void Boxer_reads_as_a_fighter_from_every_side(string view, float yaw)
    {
        using var stage = Studio(480, 640);
        stage.Build(() =>
        {
            // The camera circles the fighter while the model stays put: a yaw of 90 moves the eye
            // from (0, 1.2, -2.7) to (-2.7, 1.2, 0). The sun turns by the same angle, so the side
            // in view is lit alike each time and the red check can use one limit.
            var eye = Vector3.Transform(new Vector3(0, 1.2f, -2.7f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180));
            Stage.AddCamera(eye, new Vector3(0, 0.95f, 0), Backdrop);
            Stage.AddSun(Vector3.Transform(new Vector3(0.3f, -0.6f, 1), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180)));
            var b = BoxerModel.Build("Boxer", new GameObject("Holder"));
            b.GetComponent<BoxerRig>()!.Dress(new BoxerLook(4, 3, 2, 1, 0, 5, 3, 6, 0, 0, 1));
            Still(b);
            BoxerAnimations.ApplyPose(b, BoxerAnimations.Library.Get("Idle")!, 0);
        });
        var shot = stage.Shoot();
        Keep(stage, "boxer-" + view);
        // A pixel belongs to the figure when its channels differ from the backdrop by more than 30
        // in sum. (60, 26, 36) differs by 34 and counts; (40, 30, 40) differs by 22 and does not.
        var body = shot.Bounds(c => Math.Abs(c.R - 26) + Math.Abs(c.G - 26) + Math.Abs(c.B - 36) > 30);
        Assert.NotNull(body);
        var (x0, y0, x1, y1) = body!.Value;
        // Both limits come to 384 pixels, 0.6 of the height and 0.8 of the width. They catch a
        // figure that is tiny, lying down or spread out.
        Assert.True(y1 - y0 > 640 * 0.6, $"{view}: the figure is only {y1 - y0} px tall");
        Assert.True(x1 - x0 < 480 * 0.8, $"{view}: the figure is {x1 - x0} px wide");
        // Red gloves and trunks show from every side.
        Assert.True(shot.Count(Reddish) > 400, $"{view}: little red on show");
    }

    /// <summary>
    /// Sixteen poses, drawn as two rows of eight by States_line_up, which finds them by position.
    /// Entries past the sixteenth would not be drawn, and fewer would run off the end. Punches are
    /// taken at their contact time, when the arm is out.
    /// </summary>
    private static readonly (string State, float Time)[] Moves =
    {
        ("Idle", 0), ("Straight right punch", BoxerAnimations.JabContact), ("StraightLeftPunch", BoxerAnimations.JabContact),
        ("Ragepunchright", BoxerAnimations.HookContact), ("ragepunchleft", BoxerAnimations.HookContact), ("ragepunchstraighthook", BoxerAnimations.HookContact),
        ("Gethit", 0.08f), ("rageleftgethit", 0.1f), ("defend", 1f), ("block", 1f), ("Victory", 0.3f), ("Defeat", 1.5f),
        ("straightknockout", 2f), ("leftknockout", 2f), ("standup", 1.6f), ("walkfront", 0.3f),
    };

    [Theory]
    [InlineData(0, "front", 0f)]
    [InlineData(1, "front", 0f)]
    [InlineData(0, "threequarter", 50f)]
    [InlineData(1, "threequarter", 50f)]
    public void States_line_up(int row, string view, float yaw)
    {
        using var stage = Studio(1280, 720);
        stage.Build(() =>
        {
            var c = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
            Stage.AddCamera(new Vector3(0, 1.8f, -6.8f), new Vector3(0, 0.9f, 0), Backdrop);
            Stage.AddSun(new Vector3(0.3f, -0.6f, 1));
            var holder = new GameObject("Holder");
            for (int k = 0; k < 8; k++)
            {
                // Row 1 with k = 3 gives entry 11, "Defeat" at 1.5. Its x is (3 - 3.5) * 1.25 =
                // -0.625; the eight fighters are centred on zero and reach 4.375 to either side.
                int i = row * 8 + k;
                var b = BoxerModel.Build(Moves[i].State, holder);
                b.Transform.LocalPosition = new Vector3((k - 3.5f) * 1.25f, 0, 0);
                b.Transform.LocalRotation = c;
                // The remainders keep the look's numbers within 0 to 7, or 0 to 2 and 0 to 5 for
                // the fourth and the last. The added offsets stop every part from showing the same
                // number.
                b.GetComponent<BoxerRig>()!.Dress(new BoxerLook(i % 8, i % 8, (i + 3) % 8, i % 3, i % 8, i % 8, i % 8, (i + 1) % 8, i % 8, i % 8, i % 6));
                Still(b);
                BoxerAnimations.ApplyPose(b, BoxerAnimations.Library.Get(Moves[i].State)!, Moves[i].Time);
            }
        });
        stage.Shoot();
        Keep(stage, $"states{row}-{view}");
    }

    [Theory]
    [InlineData("Straight right punch")]
    [InlineData("ragepunchleft")]
    [InlineData("ragepunchstraighthook")]
    [InlineData("straightknockout")]
    [InlineData("standup")]
    [InlineData("walk")]
    [InlineData("Idle")]
    public void A_state_frame_by_frame(string state)
    {
        using var stage = Studio(1280, 400);
        var clip = BoxerAnimations.Library.Get(state)!;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 1.4f, -7.5f), new Vector3(0, 0.9f, 0), Backdrop).FieldOfView = 30;
            Stage.AddSun(new Vector3(0.3f, -0.6f, 1));
            var holder = new GameObject("Holder");
            for (int k = 0; k < 7; k++)
            {
                var b = BoxerModel.Build("Frame" + k, holder);
                // The x values fall from 2.85 to -2.85. The quarter turn below makes the fighters
                // face the same way, so the frames follow one another in the direction of the
                // punch.
                b.Transform.LocalPosition = new Vector3((3 - k) * 0.95f, 0, 0);
                // Side-on, punching toward the picture's right.
                b.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                Still(b);
                // Seven fighters leave six gaps, so the first shows the clip's start, the fourth
                // its middle and the last its very end.
                BoxerAnimations.ApplyPose(b, clip, clip.Length * k / 6f);
            }
        });
        stage.Shoot();
        Keep(stage, "frames-" + state.Replace(' ', '_'));
    }

    [Fact]
    public void Every_item_on_a_line_of_fighters()
    {
        using var stage = Studio(1280, 720);
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 1.7f, -6.5f), new Vector3(0, 1.3f, 0), Backdrop);
            Stage.AddSun(new Vector3(0.2f, -0.5f, 1));
            var holder = new GameObject("Holder");
            for (int i = 0; i < 8; i++)
            {
                var b = BoxerModel.Build("Item" + i, holder);
                b.Transform.LocalPosition = new Vector3((i - 3.5f) * 0.9f, 0, 0);
                // Fighter i wears number i of nearly everything, so eight fighters cover 0 to 7.
                // The fourth and last values wrap earlier: fighters 6 and 7 repeat 0 and 1 in the
                // last one.
                b.GetComponent<BoxerRig>()!.Dress(new BoxerLook(i, i, i, i % 3, i, i, i, i, i, i, i % 6));
                Still(b);
                BoxerAnimations.ApplyPose(b, BoxerAnimations.Library.Get("standing")!, 0);
            }
        });
        stage.Shoot();
        Keep(stage, "items");
    }

    [Theory]
    [InlineData("front", 0f)]
    [InlineData("side", 70f)]
    public void Faces_hair_beards_and_moustaches(string view, float yaw)
    {
        using var stage = Studio(1280, 480);
        stage.Build(() =>
        {
            // A narrow 16 degree view aimed at head height fills the picture with faces instead of
            // whole bodies.
            Stage.AddCamera(new Vector3(0, 1.66f, -4f), new Vector3(0, 1.6f, 0), Backdrop).FieldOfView = 16;
            Stage.AddSun(new Vector3(0.2f, -0.4f, 1));
            var holder = new GameObject("Holder");
            for (int i = 0; i < 8; i++)
            {
                var b = BoxerModel.Build("Face" + i, holder);
                b.Transform.LocalPosition = new Vector3((i - 3.5f) * 0.42f, 0, 0);
                b.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180);
                // The offsets of 4 and 2 pair the numbers differently from the line of items, so
                // other combinations get drawn too.
                b.GetComponent<BoxerRig>()!.Dress(new BoxerLook(i, i, (i + 4) % 8, i % 3, i, i, i, i, i, i, (i + 2) % 6));
                Still(b);
                BoxerAnimations.ApplyPose(b, BoxerAnimations.Library.Get("standing")!, 0);
            }
        });
        // The check below wants more than 51,200 of the 614,400 pixels to differ from the
        // backdrop, which fails if heads are missing or out of view.
        var shot = stage.Shoot();
        Keep(stage, "faces-" + view);
        // Eight heads across the picture, each with its own hair colour on top.
        Assert.True(shot.Count(c => Math.Abs(c.R - 26) + Math.Abs(c.G - 26) + Math.Abs(c.B - 36) > 30) > 1280 * 480 / 12);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2.2f)]
    public void Referee_and_round_girl(float time)
    {
        using var stage = Studio(960, 640);
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 1.5f, -4.2f), new Vector3(0, 1.1f, 0), Backdrop);
            Stage.AddSun(new Vector3(0.3f, -0.5f, 1));
            var holder = new GameObject("Holder");
            var r = Sets.Referee(holder);
            r.Transform.LocalPosition = new Vector3(0.8f, 0, 0);
            Still(r);
            // The time also picks the referee's state: 0 shows "idle" at its start, 2.2 shows
            // "counting" part-way. The round girl uses one clip for both.
            BoxerAnimations.ApplyPose(r, Sets.RefereeLibrary.Get(time > 0 ? "counting" : "idle")!, time);
            var g = Sets.RoundGirl(holder);
            g.Transform.LocalPosition = new Vector3(-0.4f, 0, 0);
            Still(g);
            BoxerAnimations.ApplyPose(g, Sets.RoundGirlLibrary.Get("Take 001")!, time);
        });
        stage.Shoot();
        Keep(stage, $"people-{time:0.0}");
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(1.2f, true)]
    public void Eyes_close_over_the_whole_screen(float seconds, bool closed)
    {
        using var stage = Studio(320, 180);
        GameObject eyes = null!;
        stage.Build(() =>
        {
            // The white background makes the test work: a dark pixel can then come only from the
            // lids.
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, new PColor(1, 1, 1));
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretch();
            eyes = Sets.EyesOverlay(canvas);
        });
        // One frame first, so that the scene has started before Play is called; starting could
        // otherwise put the animator back in its default state.
        stage.Shoot(1);
        eyes.GetComponent<Animator>()!.Play("eyescloseanim");
        // Turns seconds into frames at 60 a second: 0.3 gives 18 and 1.2 gives 72.
        var shot = stage.Shoot((int)(seconds * 60));
        Keep(stage, $"eyes-{seconds:0.0}");
        static bool Dark((int R, int G, int B) c) => c.R < 40 && c.G < 40 && c.B < 40;
        // Samples the middle column near both edges and at the centre of the 180 pixel height.
        // Closed means that all three are dark, so a gap at any of them counts as open.
        Assert.Equal(closed, Dark(shot.At(160, 170)) && Dark(shot.At(160, 90)) && Dark(shot.At(160, 10)));
        // Part-way, the lids leave the middle of the view open.
        if (!closed)
            Assert.False(Dark(shot.At(160, 90)));
    }

    [Fact]
    public void Ring_in_the_stadium()
    {
        using var stage = Studio(1280, 720);
        stage.Build(() =>
        {
            var world = new GameObject("World");
            Sets.Stadium(world);
            var ring = Sets.Ring(world);
            ring.Transform.LocalPosition = new Vector3(0, Sets.RingHeight, 0);
            var p = BoxerModel.Build("Player", ring);
            // The fighters stand 1.2 apart in the ring's own space, so they rise with it to
            // RingHeight. An unturned model faces -z, which is why only the enemy needs the half
            // turn to face the player.
            p.Transform.LocalPosition = new Vector3(0, 0, 0.6f);
            var e = BoxerModel.Build("Enemy", ring);
            e.Transform.LocalPosition = new Vector3(0, 0, -0.6f);
            e.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            e.GetComponent<BoxerRig>()!.Dress(new BoxerLook(4, 1, 1, 1, 7, 3, 5, 4, 6, 7, 3));
            var r = Sets.Referee(ring);
            r.Transform.LocalPosition = new Vector3(1.6f, 0, 0);
            r.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2);
            Stage.AddCamera(new Vector3(4.5f, 4.2f, 6.5f), new Vector3(0, 1.8f, 0), Backdrop);
        });
        // Still is not called here, so the animators stay enabled through the 30 frames, unlike in
        // the pose tests.
        stage.Shoot(30);
        Keep(stage, "ring");
    }

    [Fact]
    public void Other_sets()
    {
        using var stage = Studio(1280, 720);
        stage.Build(() =>
        {
            var world = new GameObject("World");
            // The sets get places of their own around the origin, so that one wide shot from the
            // front can take them all in. A set added here needs a free spot as well.
            Sets.Podium(world).Transform.LocalPosition = new Vector3(-6, 0, 0);
            Sets.GymStage(world).Transform.LocalPosition = new Vector3(8, 0, 4);
            Sets.PunchBag(world).Transform.LocalPosition = new Vector3(6, 0, 2);
            Sets.Sandbag(world).Transform.LocalPosition = new Vector3(8, 0, 2);
            Sets.Mirror(world).Transform.LocalPosition = new Vector3(10, 1.5f, 3);
            Sets.CustomisationView(world).Transform.LocalPosition = new Vector3(0, 0, 6);
            Sets.Entrance(world).Transform.LocalPosition = new Vector3(-2, 0, -12);
            Sets.Flame(world).Transform.LocalPosition = new Vector3(-4, 0, -4);
            Sets.RoundGirl(world).Transform.LocalPosition = new Vector3(2, 0, -2);
            Stage.AddCamera(new Vector3(0, 7, -16), new Vector3(0, 1, 2), Backdrop);
            Stage.AddSun(new Vector3(0.3f, -0.7f, 1));
        });
        stage.Shoot(10);
        Keep(stage, "sets");
    }
}
