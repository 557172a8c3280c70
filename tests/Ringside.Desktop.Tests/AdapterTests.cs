/*
 * Checks the desktop adapters for keyboard and sound against the Raylib bindings. The keyboard
 * tests walk the whole Key enum, so a newly added key fails here until it has a keyboard key of
 * its own.
 */
using Ringside.Platform;

namespace Ringside.Desktop.Tests;

public sealed class AdapterTests
{
    [Fact]
    public void Every_game_key_has_its_own_keyboard_key()
    {
        var seen = new HashSet<Raylib_cs.KeyboardKey>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            var rk = RaylibInput.RaylibKey(key);
            // Add returns false for a key already in the set, so two game keys on one keyboard key
            // fail at the second.
            Assert.True(rk != null, $"{key} is not read from the keyboard");
            Assert.True(seen.Add(rk!.Value), $"{key} shares {rk} with another key");
        }
        // Swapped keys would still be distinct, so a few are pinned by name.
        Assert.Equal(Raylib_cs.KeyboardKey.Escape, RaylibInput.RaylibKey(Key.Escape));
        Assert.Equal(Raylib_cs.KeyboardKey.R, RaylibInput.RaylibKey(Key.R));
        Assert.Equal(Raylib_cs.KeyboardKey.Seven, RaylibInput.RaylibKey(Key.Digit7));
    }

    [Fact]
    public void Both_enter_keys_end_typing_in_a_field()
    {
        Assert.Equal(new[] { Raylib_cs.KeyboardKey.Enter, Raylib_cs.KeyboardKey.KpEnter }, RaylibInput.RaylibKeys(Key.Enter));
        foreach (var key in Enum.GetValues<Key>())
            if (key != Key.Enter && key != Key.None)
                Assert.Single(RaylibInput.RaylibKeys(key));
    }

    [Fact]
    public void Without_a_sound_device_the_game_gets_silence_and_one_warning()
    {
        var warnings = new List<string>();
        var device = RaylibAudioDevice.Open(warnings.Add);
        try
        {
            // The machine may or may not have sound; either passes if the warnings match the
            // device returned.
            if (device is SilentAudioDevice)
                Assert.Single(warnings);
            else
                Assert.Empty(warnings);
        }
        finally
        {
            (device as IDisposable)?.Dispose();
        }
    }
}
