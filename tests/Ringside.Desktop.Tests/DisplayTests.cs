namespace Ringside.Desktop.Tests;

public sealed class DisplayTests
{
    // Servers killed over many runs leave their locks behind; counting those as taken used up every display.
    [Theory]
    [InlineData("dead server", "99999999", false)]
    [InlineData("this process", "self", true)]
    [InlineData("unreadable pid", "garbage", true)]
    [InlineData("no lock", null, false)]
    public void A_display_is_passed_by_only_while_a_live_server_holds_its_lock(string why, string? pid, bool held)
    {
        int n = FreeNumber();
        string lockFile = $"/tmp/.X{n}-lock";
        try
        {
            if (pid != null)
                File.WriteAllText(lockFile, $"{(pid == "self" ? Environment.ProcessId.ToString() : pid),10}\n");
            Assert.True(held == Display.HeldByLiveServer(n), why);
        }
        finally
        {
            File.Delete(lockFile);
        }
    }

    // A number outside the test's own range whose lock and socket nobody uses.
    private static int FreeNumber()
    {
        for (int n = 5000 + Environment.ProcessId % 1000; n < 7000; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}"))
                return n;
        throw new InvalidOperationException("no free display number to try");
    }
}
