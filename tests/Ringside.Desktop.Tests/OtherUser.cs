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
        if (Tools.Find("setpriv") is { } setpriv)
            return (new[] { setpriv, $"--reuid={nobody[2]}", $"--regid={nobody[3]}", "--clear-groups" }, null);
        return (null, "the tests run as root and setpriv is missing, so they cannot switch to the user \"nobody\"");
    }

    [DllImport("libc")]
    private static extern uint geteuid();
}
