namespace Ringside.Platform;

/// <summary>Why a file named on the command line could not be read or written, in words that fit the case.</summary>
public static class FileFault
{
    /// <summary>
    /// The exception's own message, except for a folder given in place of a file, which .NET reports as "Access
    /// to the path is denied": misleading, above all to root, who may access everything.
    /// </summary>
    public static string Why(string path, Exception ex) => Directory.Exists(path) ? "it is a folder, not a file" : ex.Message;
}
