using System.Diagnostics;

namespace Ringside.Desktop.Tests;

/// <summary>A tmpfs of a chosen size, to make a full disk.</summary>
internal static class SmallFileSystem
{
    /// <summary>Mounts a tmpfs of the given size on the folder; the error text when that fails.</summary>
    public static string? Mount(string dir, int kilobytes)
    {
        var (code, err) = Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", dir);
        return code == 0 ? null : err.Trim();
    }

    public static void Unmount(string dir)
    {
        if (Command("umount", dir).Code != 0)
            Command("umount", "-l", dir);
    }

    private static (int Code, string Err) Command(string name, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args)
                psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var err = p.StandardError.ReadToEnd();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, err);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (-1, ex.Message);
        }
    }
}
