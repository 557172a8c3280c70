/*
 * Draws scenes frame by frame and fails when the same frame puts memory on the managed heap in two
 * separate runs. Each test calls its scene method twice; that method builds a stage of its own,
 * draws some frames uncounted, then records the bytes the current thread allocates in each further
 * frame. The two arrays meet in AssertNoFrameAllocatesTwice. Two of the scenes also return draw
 * call counts, which show that the change under test really reached the screen.
 */
using System.Numerics;
using Ringside.Platform;
using PColor = Ringside.Platform.Color;

namespace Ringside.Desktop.Tests;

/// <summary>
/// xUnit runs tests of one collection one after another, so these never draw at the same time as
/// the other tests in "Window".
/// </summary>
[Collection("Window")]
public sealed class SteadyFrameTests
{
    [Fact]
    public void Drawing_an_unchanged_scene_allocates_nothing()
    {
        AssertNoFrameAllocatesTwice(DrawUnchanged(), DrawUnchanged());
    }

    /// <summary>
    /// Builds a scene with solid and see-through quads, a clipped image and a label, and returns
    /// the bytes allocated in each of 60 draws.
    /// </summary>
    private static long[] DrawUnchanged()
    {
        using var stage = new Stage(640, 360);
        Transform pulse = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            Stage.AddSun(new Vector3(0, 0, -1));
            // Several of each, so that both draw lists get sorted.
            for (int i = 0; i < 3; i++)
            {
                // The solid quads lie at z 0, -1 and -2, the half-transparent ones at 1, 1.5 and
                // 2, so within each group the depths differ.
                Stage.AddQuad("Solid" + i, new Vector3(i * 0.3f, 0, -i), 2, new Material("Red", PColor.Red));
                Stage.AddQuad("Glass" + i, new Vector3(-i * 0.3f, 0, 1 + i * 0.5f), 2, new Material("Glass", new PColor(1, 1, 1, 0.5f)));
            }
            var canvas = Stage.AddCanvas();
            var view = Stage.AddImage(canvas, "View", Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-40, -40), new PColor(0, 0, 0, 0.3f));
            view.GameObject.GetComponent<UiRect>()!.ClipChildren = true;
            var dial = Stage.AddImage(view.GameObject.GetComponent<UiRect>()!, "Dial", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200), PColor.White);
            dial.FillMethod = FillMethod.Radial360;
            dial.FillAmount = 0.4f;
            dial.Shape = ImageShape.Rounded;
            dial.Outline = PColor.Red;
            dial.GameObject.AddComponent<UiButton>();
            var text = new GameObject("Text", canvas.GameObject);
            text.AddComponent<UiRect>().SizeDelta = new Vector2(400, 100);
            text.AddComponent<UiLabel>().Text = "Round 1\nFight!";
            pulse = text.Transform;
        });
        // These frames are drawn before counting starts, so that what is set up on first use does
        // not show up in the figures.
        stage.Shoot(5);
        var bytes = new long[60];
        for (int i = 0; i < bytes.Length; i++)
        {
            // The counter covers this thread alone. The array for the results already exists, so
            // storing a figure adds nothing to the next one.
            long before = GC.GetAllocatedBytesForCurrentThread();
            // A pulsing label grows and shrinks without breaking its lines anew.
            float k = 1 + 0.08f * MathF.Sin(i * 0.3f);
            // k stays between 0.92 and 1.08 and is 1 in frame 0. The text and its size are left
            // alone; only the transform changes.
            pulse.LocalScale = new Vector3(k, k, 1);
            Raylib_cs.Raylib.BeginDrawing();
            // Draw is called without a Step, so what is measured is the drawing and the change of
            // scale, not game logic.
            stage.Window.Renderer.Draw(stage.Runtime);
            Raylib_cs.Raylib.EndDrawing();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return bytes;
    }

    // The runtime now and then allocates once on its own (a method reaching its optimised code, a type first
    // loaded) at a frame that depends on what ran before; that does not repeat, so a scene is run twice, each on a
    // stage of its own, and only frames that allocate in both runs count.
    private static void AssertNoFrameAllocatesTwice(long[] first, long[] second)
    {
        // The loop indexes both arrays by the length of the first, so they must be equally long.
        Assert.Equal(first.Length, second.Length);
        var offenders = new List<string>();
        // With first = {0, 96, 0} and second = {0, 40, 24}, only frame 1 is reported, as "frame 1:
        // 96/40 B"; frame 2 allocated in one run only and passes.
        for (int i = 0; i < first.Length; i++)
            if (first[i] > 0 && second[i] > 0)
                offenders.Add($"frame {i}: {first[i]}/{second[i]} B");
        Assert.True(offenders.Count == 0, "frames allocated: " + string.Join(", ", offenders));
    }

    [Fact]
    public void Showing_a_hidden_part_of_a_loaded_scene_for_the_first_time_allocates_nothing()
    {
        var (first, _) = ShowPodium();
        var (second, drawCalls) = ShowPodium();

        AssertNoFrameAllocatesTwice(first, second);
        // Four matches the quads on view, the ring and three steps, each with a material of its
        // own. Without this count a podium that stayed hidden would pass as a scene that allocates
        // nothing.
        Assert.Equal(4, drawCalls);
    }

    // Loads a scene with a hidden podium and its caption, draws it, then shows both and draws on.
    private static (long[] Bytes, int DrawCalls) ShowPodium()
    {
        using var stage = new Stage(640, 360);
        GameObject podium = null!, podiumUi = null!;
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            Stage.AddSun(new Vector3(0, 0, -1));
            Stage.AddQuad("Ring", new Vector3(0, -1, 0), 2, new Material("Canvas", PColor.Blue));
            podium = new GameObject("Podium");
            for (int i = 0; i < 3; i++)
                Stage.AddQuad("Step" + i, new Vector3(i - 1, 0.5f, 0), 0.8f, new Material("Step" + i, PColor.White))
                    .Transform.SetParent(podium.Transform, true);
            // Hidden while the scene is still being built, so the uncounted frames below never
            // show it and its first appearance falls into the counted ones.
            podium.SetActive(false);
            var canvas = Stage.AddCanvas();
            podiumUi = new GameObject("PodiumUi", canvas.GameObject);
            podiumUi.AddComponent<UiRect>().SizeDelta = new Vector2(400, 200);
            var caption = new GameObject("Caption", podiumUi);
            caption.AddComponent<UiRect>().SizeDelta = new Vector2(400, 100);
            caption.AddComponent<UiLabel>().Text = "Victory\nby knock-out";
            podiumUi.SetActive(false);
        });
        stage.Shoot(5);

        var bytes = new long[60];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            // Showing both parts happens after the counter is read, so the cost of activating them
            // counts towards frame 0.
            if (i == 0)
            {
                podium.SetActive(true);
                podiumUi.SetActive(true);
            }
            StepAndDraw(stage);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The draw calls are read before the using declaration disposes the stage.
        return (bytes, stage.Window.Renderer.DrawCalls);
    }

    [Fact]
    public void Scenery_merged_again_after_a_piece_moves_allocates_nothing()
    {
        var (first, _, _) = MoveATier();
        var (second, callsBefore, callsAfter) = MoveATier();

        AssertNoFrameAllocatesTwice(first, second);
        // One call for four quads means they are merged. Two or more at the end would mean that
        // the moved tier had not joined the batch again.
        Assert.Equal((1, 1), (callsBefore, callsAfter));
    }

    // Four tiers of one stand merge; one moves, leaves the batch, settles and joins again.
    private static (long[] Bytes, int CallsBefore, int CallsAfter) MoveATier()
    {
        using var stage = new Stage(640, 360);
        var tiers = new List<MeshRenderer>();
        stage.Build(() =>
        {
            Stage.AddCamera(new Vector3(0, 0, 5), Vector3.Zero, PColor.Black);
            Stage.AddSun(new Vector3(0, 0, -1));
            // One material object serves all four tiers, unlike the podium's steps, which have one
            // each and are drawn separately.
            var stand = new Material("Stand", PColor.White);
            for (int i = 0; i < 4; i++)
                tiers.Add(Stage.AddQuad("Tier" + i, new Vector3(i - 1.5f, 0, -1), 0.8f, stand));
        });
        stage.Shoot(StaticBatches.SettleFrames + 5);
        // Read before the move, once the tiers have had SettleFrames and five more frames to
        // merge.
        int callsMerged = stage.Window.Renderer.DrawCalls;

        // As many frames as before the move, so the loop covers both leaving the batch and joining
        // it again.
        var bytes = new long[StaticBatches.SettleFrames + 5];
        for (int i = 0; i < bytes.Length; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (i == 0)
                tiers[2].Transform.LocalPosition += new Vector3(0, 0.5f, 0);
            StepAndDraw(stage);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return (bytes, callsMerged, stage.Window.Renderer.DrawCalls);
    }

    // A game step and its drawing, without the window's input polling: events another test left queued would
    // be read there.
    private static void StepAndDraw(Stage stage)
    {
        // A fixed sixtieth of a second keeps the runs alike whatever the machine's speed. The step
        // comes first, so the drawing shows its result.
        stage.Runtime.Step(1f / 60);
        Raylib_cs.Raylib.BeginDrawing();
        stage.Window.Renderer.Draw(stage.Runtime);
        Raylib_cs.Raylib.EndDrawing();
    }
}
