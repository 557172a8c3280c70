using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ringside.Desktop.Tests;

/// <summary>
/// Who runs the game when a test needs file permissions to hold: this process when it is not root, else
/// the "nobody" user through setpriv. Null <see cref="Switch"/> means no switch is needed.
/// </summary>
internal static class OtherUser
{
    private static readonly Lazy<(string[]? Switch, string? SkipReason)> Found = new(Find);

    /// <summary>The command and arguments that run a program as the other user; null when this process will do.</summary>
    public static string[]? Switch => Found.Value.Switch;

    /// <summary>Why permission tests cannot run here, or null.</summary>
    public static string? SkipReason => Found.Value.SkipReason;

    public static bool IsRoot => geteuid() == 0;

    private static (string[]?, string?) Find()
    {
        if (!IsRoot)
            return (null, null);
        var nobody = File.Exists("/etc/passwd")
            ? File.ReadLines("/etc/passwd").Select(l => l.Split(':')).FirstOrDefault(f => f.Length > 3 && f[0] == "nobody" && f[2] != "0")
            : null;
        if (nobody == null)
            return (null, "the tests run as root and there is no non-root user \"nobody\" to try permissions with");
        if (Tools.Find("setpriv") is not { } setpriv)
            return (null, "the tests run as root and setpriv is missing, so they cannot switch to the user \"nobody\"");
        var sw = new[] { setpriv, $"--reuid={nobody[2]}", $"--regid={nobody[3]}", "--clear-groups" };
        // A checkout under a private home folder is out of the other user's reach.
        if (!CanRead(sw, Executable.Dll))
            return (null, $"the user \"nobody\" cannot read the built game at {Executable.Dll}");
        return (sw, null);
    }

    private static bool CanRead(string[] sw, string path)
    {
        var psi = new ProcessStartInfo(sw[0]) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in sw.Skip(1).Concat(new[] { "/bin/sh", "-c", "test -r \"$0\"", path }))
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    [DllImport("libc")]
    private static extern uint geteuid();
}
