using System.Runtime.InteropServices;

namespace Ringside.Desktop;

/// <summary>The few OpenGL calls raylib does not offer; each does nothing where the GL library cannot be found.</summary>
internal static class NativeGl
{
    private const uint DepthBufferBit = 0x00000100;
    private static bool missing;

    /// <summary>Clears the depth buffer alone, keeping the colours drawn so far.</summary>
    public static void ClearDepth()
    {
        if (missing)
            return;
        try
        {
            glClear(DepthBufferBit);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    /// <summary>
    /// Hands what was drawn so far to the GL to start on. Software GL rasterises only on a flush, so flushing the 3D
    /// view before the UI lets its pixels be filled while the UI is still being sent.
    /// </summary>
    public static void Flush()
    {
        if (missing)
            return;
        try
        {
            glFlush();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
        }
    }

    [DllImport("libGL.so.1")]
    private static extern void glClear(uint mask);

    [DllImport("libGL.so.1")]
    private static extern void glFlush();
}
