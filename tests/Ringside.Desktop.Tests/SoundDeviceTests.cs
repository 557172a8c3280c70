using System.Diagnostics;

namespace Ringside.Desktop.Tests;

public sealed class SoundDeviceTests
{
    [Fact]
    public void Quitting_after_the_sound_server_went_away_does_not_wait_for_the_device_for_ever()
    {
        var warnings = new List<string>();
        using var serverGone = new ManualResetEventSlim();
        var device = new RaylibAudioDevice(() => serverGone.Wait(), warnings.Add);

        var quitting = Stopwatch.StartNew();
        device.Dispose();

        Assert.True(quitting.Elapsed < RaylibAudioDevice.CloseWait + TimeSpan.FromSeconds(10), $"quitting took {quitting.Elapsed}");
        Assert.Single(warnings);
        serverGone.Set();
    }

    [Fact]
    public void A_device_that_closes_is_closed_without_a_warning()
    {
        var warnings = new List<string>();
        bool closed = false;
        new RaylibAudioDevice(() => closed = true, warnings.Add).Dispose();
        Assert.True(closed);
        Assert.Empty(warnings);
    }
}
