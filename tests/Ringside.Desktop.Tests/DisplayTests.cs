namespace Ringside.Desktop.Tests;

public sealed class DisplayTests
{
    // Test runs on one machine start servers side by side; two that took one number would share a server that
    // goes away with the first run to end.
    [Fact]
    public void Servers_started_side_by_side_each_take_a_display_of_their_own()
    {
        var servers = new VirtualDisplay?[4];
        var errors = new string[servers.Length];
        try
        {
            Parallel.For(0, servers.Length, i => servers[i] = VirtualDisplay.Start("64x64x24", out errors[i]));
            for (int i = 0; i < servers.Length; i++)
                Assert.True(servers[i] != null, errors[i]);
            Assert.Equal(servers.Length, servers.Select(s => s!.Number).Distinct().Count());
            Assert.All(servers, s => Assert.True(Display.Answers(s!.Name), $"{s.Name} does not answer"));
        }
        finally
        {
            foreach (var s in servers)
                s?.Dispose();
        }
    }
}
