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

    public static void Run()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("FirstTimeUser", 1);
        using var rt = new Runtime(new RuntimeOptions { Seed = 7, Store = store });
        rt.Log.Keep = false;
        RingsideGame.Install(rt);
        var host = new HeadlessHost(rt, Fps);
        rt.LoadScene("MainMenu");
        host.AdvanceSeconds(6);
        var director = GameManagerScript.gm;
        if (director == null || !MethodLookup.Exists(typeof(GameManagerScript), "FightGameplay"))
        {
            Console.WriteLine("match: skipped (no fight start in this build)");
            return;
        }

        GameManagerScript.gameplaytype = GameManagerScript.Gameplaytype.Quickplay;
        director.CallByName("FightGameplay");

        long fightFrames = 0, fightBytes = 0, quietFrames = 0, quietAllocatingFrames = 0, quietBytes = 0;
        long frames = 0;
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

        Console.WriteLine($"match_game_time: {frames / (double)Fps / 60:F1} min");
        Console.WriteLine($"match_finished: {(director.LevelComplete.ActiveSelf ? 1 : 0)} flag");
        int scored = 0;
        foreach (var row in director.judge1player)
            if (row.GetComponent<UiLabel>()?.Text is { } t && t != "0")
                scored++;
        Console.WriteLine($"match_rounds_scored: {scored} rounds");
        Console.WriteLine($"match_sim_time: {sw.Elapsed.TotalSeconds:F3} s");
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
    }
}
