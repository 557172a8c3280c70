using System.Reflection;
using System.Runtime.InteropServices;

namespace Ringside.Desktop;

/// <summary>
/// Binds the native functions the window calls (raylib, GL, SQLite) ahead of play. The runtime binds a native
/// function on its first call and allocates as it does, so without this the first frame that draws a new kind of
/// thing, or first writes a saved key, would allocate.
/// </summary>
internal static class NativeBindings
{
    // The SQLite binding lives in its provider's assembly, which nothing references by type.
    private const string SqliteProvider = "SQLitePCLRaw.provider.e_sqlite3";

    /// <summary>Binds everything on a worker thread; the window goes on drawing meanwhile.</summary>
    public static Task BindInBackground() => Task.Run(BindAll);

    /// <summary>Binds every native function the window's libraries declare.</summary>
    public static void BindAll()
    {
        Bind(typeof(Raylib_cs.Raylib).Assembly);
        Bind(typeof(NativeBindings).Assembly);
        try
        {
            Bind(Assembly.Load(new AssemblyName(SqliteProvider)));
        }
        catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException)
        {
        }
    }

    private static void Bind(Assembly assembly)
    {
        Type?[] types;
        try
        {
            types = assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            types = e.Types;
        }
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in types)
        {
            if (type == null || type.ContainsGenericParameters)
                continue;
            foreach (var method in type.GetMethods(all))
            {
                if ((method.Attributes & MethodAttributes.PinvokeImpl) == 0)
                    continue;
                try
                {
                    Marshal.Prelink(method);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    // Declared but absent from this build of the library, the library missing, or a signature the
                    // runtime binds only at the call: the call itself reports it, as before.
                }
            }
        }
    }
}
