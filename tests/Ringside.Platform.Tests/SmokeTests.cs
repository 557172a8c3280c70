/*
 * Runs the shortest full path through the platform: build a scene, queue a delayed call and let
 * HeadlessHost advance one second, which must give 60 frames and a single call.
 */
using Ringside.Platform;

namespace Ringside.Platform.Tests;

public class SmokeTests
{
    private sealed class Counter : Component
    {
        public int Frames;
        public int Calls;

        protected override void OnFrame() => Frames++;

        public void Ping() => Calls++;
    }

    [Fact]
    public void Frames_run_and_delayed_calls_come_due()
    {
        using var rt = new Runtime();
        Counter c = null!;
        rt.Build(() => c = new GameObject("a").AddComponent<Counter>());
        c.CallLater(nameof(Counter.Ping), 0.5f);
        var host = new HeadlessHost(rt);
        host.AdvanceSeconds(1);
        Assert.Equal(60, c.Frames);
        Assert.Equal(1, c.Calls);
    }
}
