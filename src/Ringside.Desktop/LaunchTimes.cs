using System.Diagnostics;
using System.Globalization;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// How long after the process started the window showed its first frame, and the first frame in which the main
/// menu's first button could be clicked, for the bench.
/// </summary>
internal sealed class LaunchTimes
{
    private readonly string? readyButton;
    private readonly DateTime started;
    private double firstFrame = -1;
    private double ready = -1;

    public LaunchTimes(string? readyButton)
    {
        this.readyButton = readyButton;
        using var self = Process.GetCurrentProcess();
        started = self.StartTime.ToUniversalTime();
    }

    private double SinceLaunch => (DateTime.UtcNow - started).TotalMilliseconds;

    public void FrameDrawn(Runtime runtime)
    {
        if (firstFrame < 0)
            firstFrame = SinceLaunch;
        if (ready < 0 && readyButton != null && runtime.Ui.FindButton(readyButton, out _, out _))
            ready = SinceLaunch;
    }

    public IEnumerable<string> Report(string prefix)
    {
        var ci = CultureInfo.InvariantCulture;
        if (firstFrame >= 0)
            yield return string.Format(ci, "{0}_launch_to_first_frame: {1:F0} ms", prefix, firstFrame);
        if (ready >= 0)
            yield return string.Format(ci, "{0}_launch_to_menu_ready: {1:F0} ms", prefix, ready);
    }
}
