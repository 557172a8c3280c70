/*
 * Checks that the animation states named by the game exist and that the boxer's clips move his
 * body as a fight needs. Existence is tested against the libraries, from fixed lists and from
 * string literals scanned out of the game's source, so the tests must run below the folder holding
 * the solution file. The pose tests put a boxer at a chosen clip time with ContentWorld.Pose and
 * measure named parts, with Y up, the canvas at height zero and -Z as the way he faces. The last
 * test instead lets an Animator run and watches which state it is in.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Ringside.Game.Content;
using Ringside.Platform;

namespace Ringside.Game.Tests;

public class ContentAnimationTests
{
    /// <summary>
    /// Feeds two theories, the existence check and the canvas check, so a state added here must
    /// also keep the boxer above the canvas throughout.
    /// </summary>
    public static readonly TheoryData<string> BoxerStates = new()
    {
        "Straight right punch", "StraightLeftPunch", "combopunch", "ragepunchleft", "Ragepunchright", "ragepunchstraighthook",
        "rightfacepunch", "Gethit", "Gethit2", "rageleftgethit", "ragerightgethit", "straightknockout", "leftknockout", "rightknockout",
        "standup", "Downstandup", "defend", "block", "walkfront", "Victory", "Defeat", "Idle", "standing", "weightlift", "weightliftleft",
    };

    [Theory]
    [MemberData(nameof(BoxerStates))]
    public void Boxer_library_has_every_fighter_state(string state)
    {
        var clip = BoxerAnimations.Library.Get(state);
        Assert.NotNull(clip);
        Assert.True(clip!.Length > 0.2f, $"{state} is too short to read");
    }

    [Fact]
    public void Scene_objects_libraries_have_their_states()
    {
        Assert.True(SceneAnimations.Fade.Has("fadinout") && SceneAnimations.Fade.Has("fadeinfadeout"));
        Assert.True(SceneAnimations.Title.Has("Title"));
        Assert.True(SceneAnimations.EyesClose.Has("eyescloseanim"));
        Assert.True(SceneAnimations.Bag.Has("weightlift") && SceneAnimations.Bag.Has("weightliftleft"));
        Assert.True(Sets.RefereeLibrary.Has("counting") && Sets.RefereeLibrary.Has("idle"));
        Assert.True(Sets.RoundGirlLibrary.Has("Take 001"));
        // The library is built around the given vectors, but only its state names are looked at
        // here, so zero will do.
        var cam = SceneAnimations.DazedCamera(Vector3.Zero, Vector3.Zero);
        foreach (var s in new[] { "Headshake", "getupanimation", "New Animation", "Death" })
            Assert.True(cam.Has(s), s);
        Assert.True(SceneAnimations.WalkIn(Vector3.Zero, Vector3.UnitZ).Has("playermovement"));
    }

    /// <summary>Every state name the game's code plays must exist in a library, so a new call without a state fails here.</summary>
    [Fact]
    public void Every_state_the_code_plays_exists()
    {
        // Ordinal comparison makes case count: a call playing "gethit" is reported as missing
        // although "Gethit" exists.
        var known = new HashSet<string>(StringComparer.Ordinal);
        void AddAll(AnimationLibrary lib) => known.UnionWith(lib.Clips.Select(c => c.Name));
        AddAll(BoxerAnimations.Library);
        AddAll(Sets.RefereeLibrary);
        AddAll(Sets.RoundGirlLibrary);
        AddAll(SceneAnimations.Fade);
        AddAll(Sets.FlameLibrary);
        AddAll(Sets.PopLibrary);
        AddAll(SceneAnimations.Title);
        AddAll(SceneAnimations.EyesClose);
        AddAll(SceneAnimations.Bag);
        AddAll(SceneAnimations.DazedCamera(Vector3.Zero, Vector3.Zero));
        AddAll(SceneAnimations.WalkIn(Vector3.Zero, Vector3.UnitZ));
        // Libraries that scene code makes for its own objects (named camera moves and the like).
        using (var game = new GameFixture())
        {
            game.Load();
            // Hidden objects are included because an Animator on an inactive object still has a
            // library whose states the code may play later.
            foreach (var a in game.Runtime.FindAllComponents<Animator>(includeHidden: true))
                if (a.Library != null)
                    AddAll(a.Library);
        }

        var played = PlayedStates();
        // If the scan matched nothing, the missing list would be empty and the test would pass
        // without checking anything.
        Assert.NotEmpty(played);
        var missing = played.Where(p => !known.Contains(p.State)).Select(p => $"'{p.State}' in {p.File}").ToList();
        Assert.True(missing.Count == 0, "States played but not animated: " + string.Join(", ", missing));
    }

    // The literals of every Play call (whatever the receiver), of DefaultState assignments and of "...States" tables.
    private static readonly Regex StateSite = new(@"(?:\bPlay\(|DefaultState\s*=|States\s*=\s*(?:new[^{;]*)?\{)([^;]*)", RegexOptions.Compiled);
    /// <summary>
    /// Matches one quoted string, stepping over escaped quotes inside it; group 1 is the text
    /// without its quotes.
    /// </summary>
    private static readonly Regex Literal = new(@"""((?:[^""\\]|\\.)*)""", RegexOptions.Compiled);

    /// <summary>
    /// A site's text runs to the next semicolon, even across lines, so Play(won ? "Victory" :
    /// "Defeat"); yields both names. Any other literal before that semicolon is taken for a state
    /// as well, and a name that arrives through a variable is not seen at the call.
    /// </summary>
    private static List<(string State, string File)> PlayedStates()
    {
        var src = Path.Combine(RepoRoot(), "src", "Ringside.Game");
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
            foreach (Match site in StateSite.Matches(File.ReadAllText(file)))
                foreach (Match lit in Literal.Matches(site.Groups[1].Value))
                    found.Add((lit.Groups[1].Value, Path.GetFileName(file)));
        return found;
    }

    private static string RepoRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file. Above the drive's
        // root Parent is null, which ends the loop and leads to the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ringside.sln")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("repository root not found");
    }

    /// <summary>A punch is at full reach when its hit handler lands, so blood, hit name and sound meet the glove.</summary>
    [Theory]
    [InlineData("Straight right punch", "R_", BoxerAnimations.JabContact)]
    [InlineData("StraightLeftPunch", "L_", BoxerAnimations.JabContact)]
    [InlineData("combopunch", "L_", BoxerAnimations.JabContact)]
    [InlineData("rightfacepunch", "R_", BoxerAnimations.JabContact)]
    [InlineData("Ragepunchright", "R_", BoxerAnimations.HookContact)]
    [InlineData("ragepunchleft", "L_", BoxerAnimations.HookContact)]
    [InlineData("ragepunchstraighthook", "R_", BoxerAnimations.HookContact)]
    [InlineData("weightlift", "R_", BoxerAnimations.HookContact)]
    [InlineData("weightliftleft", "L_", BoxerAnimations.HookContact)]
    public void Punch_reaches_furthest_at_contact(string state, string side, float contact)
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var clip = BoxerAnimations.Library.Get(state)!;
        var glove = boxer.Transform.Find(side + "Glove")!;
        // Poses the boxer at time t and returns how far the glove is in front of the origin.
        // Forward is -Z, hence the sign change. Each call moves the boxer, so the value has to be
        // read straight after its own pose.
        float Reach(float t)
        {
            ContentWorld.Pose(boxer, clip, t);
            return -glove.Position.Z;
        }
        float guard = Reach(0);
        // Two passes in steps of 0.01 s: the first finds the greatest reach, the second the
        // earliest time that comes within 0.005 of it. With a best of 0.700, the first sample at
        // 0.695 or more sets bestAt, so a punch held out counts from when it arrives, not from
        // some later tiny peak.
        float best = float.MinValue, bestAt = 0;
        // Only the first punch of a combination is timed to the handler.
        float window = state == "combopunch" ? 0.3f : clip.Length;
        for (float t = 0; t <= window; t += 0.01f)
            best = MathF.Max(best, Reach(t));
        // The first moment the glove is (all but) fully out.
        for (float t = 0; t <= window; t += 0.01f)
            if (Reach(t) >= best - 0.005f)
            {
                bestAt = t;
                break;
            }
        // Full reach at contact, and not still travelling out long after it.
        Assert.True(Reach(contact) >= 0.95f * best, $"{state}: at contact the glove is at {Reach(contact):0.00} of {best:0.00}");
        // The glove may arrive up to 0.06 s after contact, provided it already had 95 percent of
        // its reach at contact, as checked above.
        Assert.True(bestAt <= contact + 0.06f, $"{state}: furthest at {bestAt:0.00} s, after contact");
        // Compares with the guard at time zero, so a glove that is merely held far forward does
        // not pass for a punch.
        Assert.True(Reach(contact) > guard + 0.15f, $"{state}: the glove only moves {Reach(contact) - guard:0.00} forward");
        Assert.True(Reach(contact) > 0.45f, $"{state}: reach {Reach(contact):0.00} does not get to an opponent");
    }

    [Fact]
    public void Heavy_left_is_wide_where_the_jab_is_straight()
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var elbow = boxer.Transform.Find("L_Forearm")!;
        var chest = boxer.Transform.Find("Chest")!;
        // Measures the elbow's offset from the chest along the chest's own right axis, so turning
        // the torso does not count as width. The absolute value makes the side irrelevant.
        float ElbowOut(string state, float t)
        {
            ContentWorld.Pose(boxer, BoxerAnimations.Library.Get(state)!, t);
            return MathF.Abs(Vector3.Dot(elbow.Position - chest.Position, chest.Right));
        }
        // Each punch is sampled at its own contact time, since hooks and jabs land at different
        // moments.
        Assert.True(ElbowOut("ragepunchleft", BoxerAnimations.HookContact) > ElbowOut("StraightLeftPunch", BoxerAnimations.JabContact) + 0.1f);
    }

    /// <summary>
    /// Downstandup counts as a fall whatever its name suggests: its last pose has the head below
    /// 0.45. Only standup must end with the head above 1.4.
    /// </summary>
    [Theory]
    [InlineData("straightknockout", false)]
    [InlineData("leftknockout", false)]
    [InlineData("rightknockout", false)]
    [InlineData("Downstandup", false)]
    [InlineData("standup", true)]
    public void Falls_end_on_the_canvas_and_get_ups_end_standing(string state, bool standing)
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var clip = BoxerAnimations.Library.Get(state)!;
        var head = boxer.Transform.Find("Head")!;
        ContentWorld.Pose(boxer, clip, clip.Length);
        if (standing)
            Assert.True(head.Position.Y > 1.4f, $"head at {head.Position.Y:0.00}");
        else
            Assert.True(head.Position.Y < 0.45f, $"head at {head.Position.Y:0.00}");
        // None of these clips may loop, or the boxer would start falling or rising again once the
        // clip ran out.
        Assert.False(clip.Loop);
    }

    /// <summary>
    /// Every move keeps the boxer on the canvas: no shoe, shin, glove or shoulder sinks into it, whether he punches, is hit,
    /// ducks, falls or gets up. The guard's own bounce already sets the soles a few centimetres in.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoxerStates))]
    public void Every_move_stays_on_the_canvas(string state)
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var clip = BoxerAnimations.Library.Get(state)!;
        // Takes 201 evenly spaced poses, both ends included, so a dip in the middle of a move is
        // found as well as a bad last pose.
        for (int k = 0; k <= 200; k++)
        {
            // The float length is multiplied first; k / 200 by itself would be integer division
            // and give 0 until the last step.
            float t = clip.Length * k / 200;
            ContentWorld.Pose(boxer, clip, t);
            var (low, part) = ContentWorld.Lowest(boxer);
            // Heights below zero are inside the canvas: a lowest point of -0.08 fails and is
            // reported as 0.08 m.
            Assert.True(low > -0.06f, $"{state} at {t:0.00} s: {part} is {-low:0.00} m into the canvas");
        }
    }

    /// <summary>A fall ends lying on the canvas, neither half through it nor above it.</summary>
    [Theory]
    [InlineData("straightknockout")]
    [InlineData("leftknockout")]
    [InlineData("rightknockout")]
    [InlineData("Downstandup")]
    public void Falls_end_lying_on_the_canvas(string state)
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var clip = BoxerAnimations.Library.Get(state)!;
        ContentWorld.Pose(boxer, clip, clip.Length);
        var (low, part) = ContentWorld.Lowest(boxer);
        // The limit works both ways: a body floating at 0.05 fails just as one sunk to -0.05,
        // while the test above only catches sinking.
        Assert.True(MathF.Abs(low) < 0.03f, $"{state} ends with {part} at {low:0.00} m, not lying on the canvas");
    }

    [Fact]
    public void One_off_moves_hand_back_to_the_guard_but_falls_stay_down()
    {
        using var world = new ContentWorld();
        var boxer = world.Boxer();
        var anim = boxer.GetComponent<Animator>()!;
        // Gives the Animator time to enter its default state before the first check.
        world.Host.Frames(2);
        Assert.Equal("Idle", anim.CurrentState);

        anim.Play("Straight right punch");
        // The punch must still be running at 0.3 s and be over by 0.8 s, when the Animator has
        // gone back to Idle by itself.
        world.Host.AdvanceSeconds(0.3);
        Assert.Equal("Straight right punch", anim.CurrentState);
        world.Host.AdvanceSeconds(0.5);
        Assert.Equal("Idle", anim.CurrentState);

        anim.Play("straightknockout");
        // Even after five seconds a knockout is not handed back; the boxer leaves it only when
        // another state is played, as happens next.
        world.Host.AdvanceSeconds(5);
        Assert.Equal("straightknockout", anim.CurrentState);

        anim.Play("Idle");
        world.Host.AdvanceSeconds(3);
        Assert.Equal("Idle", anim.CurrentState);
        Assert.True(anim.IsPlaying, "the guard loops");

        // Stopped part-way on purpose, a move holds where it was.
        anim.Play("Gethit2");
        world.Host.AdvanceSeconds(0.2);
        // Stopping keeps the move from reaching its end, and reaching the end is what triggers the
        // return to Idle, so the state stays as it was.
        anim.StopPlayback();
        world.Host.AdvanceSeconds(2);
        Assert.Equal("Gethit2", anim.CurrentState);
    }
}
