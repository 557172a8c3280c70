namespace Ringside.Desktop.Tests;

/// <summary>A test on a small file system of its own (a tmpfs mount); skipped, with the reason, where none can be mounted.</summary>
public sealed class SmallFileSystemFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Reason = new(Probe);

    public SmallFileSystemFactAttribute()
    {
        if (Reason.Value is { } why)
            Skip = why;
    }

    private static string? Probe()
    {
        if (!OtherUser.IsRoot)
            return "a full disk is made with a small tmpfs mount, which needs root";
        var dir = Executable.TempDir();
        try
        {
            if (SmallFileSystem.Mount(dir, 64) is { } error)
                return "a small tmpfs cannot be mounted here: " + error;
            SmallFileSystem.Unmount(dir);
            return null;
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
