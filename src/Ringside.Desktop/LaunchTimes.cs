using System.Diagnostics;
using System.Globalization;
using Ringside.Platform;

namespace Ringside.Desktop;

/// <summary>
/// How long after the process started the window showed its first frame, and the first frame in which the main
/// menu took a click (its first button, or the pop-up that opens over it), for the bench.
/// </summary>
internal sealed class LaunchTimes
{
    private readonly string[] readyButtons;
    private readonly DateTime started;
    private double firstFrame = -1;
    private double ready = -1;

    public LaunchTimes(string[] readyButtons)
    {
        this.readyButtons = readyButtons;
        using var self = Process.GetCurrentProcess();
        started = self.StartTime.ToUniversalTime();
    }

    private double SinceLaunch => (DateTime.UtcNow - started).TotalMilliseconds;

    public void FrameDrawn(Runtime runtime)
    {
        if (firstFrame < 0)
            firstFrame = SinceLaunch;
        if (ready >= 0)
            return;
        for (int i = 0; i < readyButtons.Length; i++)
        {
            if (runtime.Ui.FindButton(readyButtons[i], out _, out _))
            {
                ready = SinceLaunch;
                return;
            }
        }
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
