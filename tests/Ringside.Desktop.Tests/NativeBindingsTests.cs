using Raylib_cs;

namespace Ringside.Desktop.Tests;

public sealed class NativeBindingsTests
{
    [Fact]
    public void A_first_native_call_after_binding_allocates_nothing()
    {
        NativeBindings.BindAll();
        // A flag query that is safe without a window and that nothing else in the game calls, so this is its first call.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Raylib.IsWindowMaximized();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
