using System.Diagnostics;
using Ringside.Game;
using Ringside.Platform;

namespace Ringside.Bench;

/// <summary>
/// A quick-play match that goes the full twelve rounds in the headless host at 60 frames a second: how long it
/// takes to simulate, and how many bytes the frames of the fight allocate.
/// </summary>
public static class MatchBench
{
    private const int Fps = 60;
    private const double MaxGameSeconds = 20 * 60;

    private const int WorstKept = 5;

    private static void NoteWorst(List<(long Bytes, double At, int Round, string Clock)> worst, (long Bytes, double At, int Round, string Clock) frame)
    {
        if (worst.Count == WorstKept && worst[^1].Bytes >= frame.Bytes)
            return;
        int at = worst.FindIndex(w => w.Bytes < frame.Bytes);
        worst.Insert(at < 0 ? worst.Count : at, frame);
        if (worst.Count > WorstKept)
            worst.RemoveAt(WorstKept);
    }

    private static ulong Fold(ulong hash, ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            hash = (hash ^ c) * 1099511628211UL;
        return (hash ^ '\n') * 1099511628211UL;
    }

    private static ulong Fold(ulong hash, float value) => (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;

    /// <summary>Every judge's card, as shown on the result screen.</summary>
    private static string Cards(GameManagerScript director)
    {
        var rows = new[] { director.judge1player, director.judge1enemy, director.judge2player, director.judge2enemy, director.judge3player, director.judge3enemy };
        return string.Join(" | ", rows.Select(r => string.Join(",", r.Select(o => o.GetComponent<UiLabel>()?.Text ?? "-"))));
    }

    /// <summary>Where every object stands at the end: any change in animation or movement shows here.</summary>
    private static ulong PoseFold(Runtime rt)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var o in rt.Objects)
        {
            hash = Fold(hash, o.Name);
            var t = o.Transform;
            var p = t.LocalPosition;
            var q = t.LocalRotation;
            var s = t.LocalScale;
            foreach (var v in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, s.X, s.Y, s.Z })
                hash = Fold(hash, v);
            hash = Fold(hash, o.ActiveSelf ? "on" : "off");
        }
        return hash;
    }

    public static void Run()
    {
        var first = RunOnce(report: true);
        if (first == null)
            return;
        // The same match again in the same process: the game's code is compiled and warm now, so this is the
        // frame work alone, without the runtime's first compiles; it must fight exactly the same match.
        var again = RunOnce(report: false);
        if (again == null)
            return;
        Console.WriteLine($"match_warm_sim_time: {again.Value.SimSeconds:F3} s");
        Console.WriteLine($"match_warm_same_match: {(again.Value.Folds == first.Value.Folds ? 1 : 0)} flag");
    }

    private static (double SimSeconds, string Folds)? RunOnce(bool report)
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("FirstTimeUser", 1);
        using var rt = new Runtime(new RuntimeOptions { Seed = 7, Store = store });
        rt.Log.Keep = false;
        // The match's log, folded as it is written, so a faster build can be checked to fight the same match.
        ulong logHash = 14695981039346656037UL;
        long logLines = 0;
        rt.Log.AddSink(line =>
        {
            logLines++;
            logHash = Fold(logHash, line.Text);
        });
        RingsideGame.Install(rt);
        var host = new HeadlessHost(rt, Fps);
        rt.LoadScene("MainMenu");
        host.AdvanceSeconds(6);
        var director = GameManagerScript.gm;
        if (director == null || !MethodLookup.Exists(typeof(GameManagerScript), "FightGameplay"))
        {
            Console.WriteLine("match: skipped (no fight start in this build)");
            return null;
        }

        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        director.CallByName("FightGameplay");

        long fightFrames = 0, fightBytes = 0, quietFrames = 0, quietAllocatingFrames = 0, quietBytes = 0;
        long frames = 0;
        // The fight's state after every frame, folded: the same seed must fight the same match, frame by frame.
        ulong stateHash = 14695981039346656037UL;
        // The heaviest quiet frames, to say where to look next: bytes, game time, round and clock.
        var worst = new List<(long Bytes, double At, int Round, string Clock)>();
        var clock = GameObject.Find("roundTimer")?.GetComponent<RoundTimer>() ?? rt.FindObjectIncludingHidden("roundTimer")?.GetComponent<RoundTimer>();
        var sw = Stopwatch.StartNew();
        while (frames < MaxGameSeconds * Fps && !director.LevelComplete.ActiveSelf)
        {
            // A player who never goes down, so the match goes the distance.
            PlayerScript.Health = PlayerScript.tempHealth = PlayerScript.regenHealth = 1f;
            int objectsBefore = rt.Objects.Count;
            bool fighting = director.GameplayUI.ActiveSelf;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            stateHash = Fold(Fold(Fold(Fold(stateHash, EnemyScript.Health), EnemyScript.ragepower), PlayerScript.ragepower), EnemyScript.enemyattacking ? 1f : 0f);
            if (!fighting)
                continue;
            fightFrames++;
            fightBytes += bytes;
            if (rt.Objects.Count == objectsBefore)
            {
                quietFrames++;
                quietBytes += bytes;
                if (bytes > 0)
                {
                    quietAllocatingFrames++;
                    NoteWorst(worst, (bytes, rt.Clock.Time, director.fightingRound + 1, clock?.TextTime?.Text ?? "?"));
                }
            }
        }
        sw.Stop();
        var folds = $"{logLines} {logHash:x16} {stateHash:x16} {Cards(director)} {PoseFold(rt):x16}";
        if (!report)
            return (sw.Elapsed.TotalSeconds, folds);

        Console.WriteLine($"match_game_time: {frames / (double)Fps / 60:F1} min");
        Console.WriteLine($"match_finished: {(director.LevelComplete.ActiveSelf ? 1 : 0)} flag");
        int scored = 0;
        foreach (var row in director.judge1player)
            if (row.GetComponent<UiLabel>()?.Text is { } t && t != "0")
                scored++;
        Console.WriteLine($"match_rounds_scored: {scored} rounds");
        Console.WriteLine($"match_sim_time: {sw.Elapsed.TotalSeconds:F3} s");
        Console.WriteLine($"match_log: {logLines} lines, fold {logHash:x16}");
        Console.WriteLine($"match_state: fold {stateHash:x16}");
        Console.WriteLine($"match_cards: {Cards(director)}");
        Console.WriteLine($"match_pose: fold {PoseFold(rt):x16}");
        Console.WriteLine($"match_fight_frames: {fightFrames} frames");
        Console.WriteLine($"match_alloc_per_fight_frame: {(fightFrames == 0 ? 0 : fightBytes / (double)fightFrames):F1} bytes");
        Console.WriteLine($"match_alloc_per_quiet_frame: {(quietFrames == 0 ? 0 : quietBytes / (double)quietFrames):F1} bytes");
        Console.WriteLine($"match_quiet_frames_allocating: {quietAllocatingFrames} frames");
        for (int i = 0; i < worst.Count; i++)
            Console.WriteLine($"match_worst_quiet_frame_{i + 1}: {worst[i].Bytes} bytes (at {worst[i].At:F2} s, round {worst[i].Round}, clock {worst[i].Clock})");

        // The result screen after the card reveal, standing idle.
        host.AdvanceSeconds(6);
        const int idleFrames = 600;
        long idleBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < idleFrames; i++)
            host.Frame();
        long idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleBefore;
        Console.WriteLine($"match_alloc_per_result_frame: {idleBytes / (double)idleFrames:F1} bytes");
        return (sw.Elapsed.TotalSeconds, folds);
    }
}
