/*
 * Tests that a sound device which hangs, refuses or closes properly cannot hold up the game.
 * Opening and closing are passed to RaylibAudioDevice as callbacks, so the tests need no sound
 * hardware: a callback blocks on an event, answers at once or records its call, and a list
 * collects the warnings. Tests with a blocked callback set the event at the end to let it go. The
 * last test checks the search for a sound server against real Unix sockets in a temporary folder.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class SoundDeviceTests
{
    // Long enough for a device that answers; the game itself waits longer.
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(0.5);

    [Fact]
    public void Quitting_after_the_sound_server_went_away_does_not_wait_for_the_device_for_ever()
    {
        var warnings = new List<string>();
        using var serverGone = new ManualResetEventSlim();
        // Closing blocks until the event is set, so Dispose can return in time only by giving up
        // after Wait and adding its one warning.
        var device = new RaylibAudioDevice(() => serverGone.Wait(), warnings.Add, Wait);

        var quitting = Stopwatch.StartNew();
        device.Dispose();

        // Ten seconds against a wait of half a second leaves room for a slow machine and still
        // catches an endless wait.
        Assert.True(quitting.Elapsed < TimeSpan.FromSeconds(10), $"quitting took {quitting.Elapsed}");
        Assert.Single(warnings);
        // Releases the callback that is still blocked, before the using statement disposes the
        // event it waits on.
        serverGone.Set();
    }

    [Fact]
    public void A_sound_server_that_does_not_answer_leaves_the_game_silent_instead_of_stuck_before_its_first_frame()
    {
        var warnings = new List<string>();
        using var serverHung = new ManualResetEventSlim();

        var launching = Stopwatch.StartNew();
        // The overload with a timeout returns a bool, which the opening callback must give back.
        var device = RaylibAudioDevice.Open(() => serverHung.Wait(Timeout.Infinite), () => { }, warnings.Add, Wait);

        Assert.True(launching.Elapsed < TimeSpan.FromSeconds(10), $"opening took {launching.Elapsed}");
        Assert.IsType<SilentAudioDevice>(device);
        Assert.Single(warnings);
        serverHung.Set();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_device_that_answers_is_used_or_else_the_game_runs_silent_with_one_warning(bool opens)
    {
        var warnings = new List<string>();
        // The callback answers at once; the long limit keeps a busy machine from turning a good
        // answer into a timeout.
        var device = RaylibAudioDevice.Open(() => opens, () => { }, warnings.Add, TimeSpan.FromSeconds(30));
        Assert.Equal(opens, device is RaylibAudioDevice);
        Assert.Equal(opens ? 0 : 1, warnings.Count);
        (device as IDisposable)?.Dispose();
    }

    [Fact]
    public void A_device_that_closes_is_closed_without_a_warning()
    {
        var warnings = new List<string>();
        bool closed = false;
        new RaylibAudioDevice(() => closed = true, warnings.Add, TimeSpan.FromSeconds(30)).Dispose();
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
            // The card path does not exist and no server is named, so the socket in runtimeDir
            // alone decides the result.
            Assert.Equal(expected, RaylibAudioDevice.LinuxHasSoundOutput(Path.Combine(runtimeDir, "no-cards"), runtimeDir, pulseServer: null));
        }
        finally
        {
            Directory.Delete(runtimeDir, recursive: true);
        }
    }
}
