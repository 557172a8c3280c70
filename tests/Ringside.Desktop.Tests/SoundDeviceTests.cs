using System.Diagnostics;
using System.Net.Sockets;

namespace Ringside.Desktop.Tests;

public sealed class SoundDeviceTests
{
    [Fact]
    public void Quitting_after_the_sound_server_went_away_does_not_wait_for_the_device_for_ever()
    {
        var warnings = new List<string>();
        using var serverGone = new ManualResetEventSlim();
        var device = new RaylibAudioDevice(() => serverGone.Wait(), warnings.Add);

        var quitting = Stopwatch.StartNew();
        device.Dispose();

        Assert.True(quitting.Elapsed < RaylibAudioDevice.CloseWait + TimeSpan.FromSeconds(10), $"quitting took {quitting.Elapsed}");
        Assert.Single(warnings);
        serverGone.Set();
    }

    [Fact]
    public void A_device_that_closes_is_closed_without_a_warning()
    {
        var warnings = new List<string>();
        bool closed = false;
        new RaylibAudioDevice(() => closed = true, warnings.Add).Dispose();
        Assert.True(closed);
        Assert.Empty(warnings);
    }

    // A sound server that crashed leaves its socket file behind; the audio library would then try every back end in turn.
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void A_sound_server_counts_only_while_its_socket_answers(bool socketFile, bool listening, bool expected)
    {
        var runtimeDir = Directory.CreateTempSubdirectory("ringside-sound-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(runtimeDir, "pulse"));
            var path = Path.Combine(runtimeDir, "pulse", "native");
            using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            if (socketFile)
            {
                // Closing a socket removes the file it was bound to; a moved one stays, as a crashed server's does.
                var bound = listening ? path : path + ".bound";
                server.Bind(new UnixDomainSocketEndPoint(bound));
                if (listening)
                {
                    server.Listen();
                }
                else
                {
                    File.Move(bound, path);
                    server.Close();
                    Assert.True(File.Exists(path));
                }
            }
            Assert.Equal(expected, RaylibAudioDevice.LinuxHasSoundOutput(Path.Combine(runtimeDir, "no-cards"), runtimeDir, pulseServer: null));
        }
        finally
        {
            Directory.Delete(runtimeDir, recursive: true);
        }
    }
}
