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

    // On a machine under heavy load a server can take more than ten seconds to come up; one taken as ready before it
    // answers fails the first window test.
    [Fact]
    public void A_server_slow_to_come_up_is_waited_for()
    {
        var dir = Executable.TempDir();
        try
        {
            var slow = Path.Combine(dir, "Xvfb");
            File.WriteAllText(slow, $"#!/bin/sh\nsleep 11\nexec '{Tools.Find("Xvfb")}' \"$@\"\n");
            File.SetUnixFileMode(slow, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            using var server = VirtualDisplay.Start("64x64x24", out var error, slow);
            Assert.True(server != null, error);
            Assert.True(Display.Answers(server.Name), $"{server.Name} does not answer");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
