/*
 * Checks the table that turns Raylib keyboard keys into bits of InputFrame.KeysDown, where a Key's
 * number is its bit position. MaskOf looks up a single key, Count and DeviceAt walk the table, and
 * Take handles a queued key, either adding its bits to the frame or flagging the full-screen
 * switch.
 */
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;
using Raylib_cs;

namespace DoorGuard.Tests.Desktop;

public sealed class KeyBindingsTests
{
    [Theory]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    public void A_queued_keyboard_key_presses_its_engine_key(KeyboardKey device, Key key)
    {
        var frame = new InputFrame { KeysDown = KeyBindings.MaskOf(device) };
        var input = new GameInput();
        input.Sample(frame);
        Assert.True(input.GetKeyDown(key));
        // Compares the whole mask, so a key that also set another's bit would fail; Enter and
        // keypad Enter share one bit.
        Assert.Equal(1u << (int)key, frame.KeysDown);
    }

    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.A)]
    [InlineData(KeyboardKey.F11)]
    [InlineData((KeyboardKey)9999)]
    public void Keys_the_game_does_not_use_press_nothing(KeyboardKey device) => Assert.Equal(0u, KeyBindings.MaskOf(device));

    [Fact]
    public void Every_engine_key_has_a_keyboard_key_and_every_listened_key_is_bound()
    {
        // Gathers the bits of the whole table, so a Key value added without a keyboard key fails
        // in the last loop.
        var covered = 0u;
        for (var i = 0; i < KeyBindings.Count; i++)
        {
            var mask = KeyBindings.MaskOf(KeyBindings.DeviceAt(i));
            Assert.NotEqual(0u, mask);
            covered |= mask;
        }
        foreach (var key in Enum.GetValues<Key>()) Assert.NotEqual(0u, covered & (1u << (int)key));
    }

    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, true, 0u)]
    [InlineData(new[] { KeyboardKey.Left, KeyboardKey.F11, KeyboardKey.Space }, true, (1u << (int)Key.Left) | (1u << (int)Key.Space))]
    [InlineData(new[] { KeyboardKey.Left, KeyboardKey.A }, false, 1u << (int)Key.Left)]
    [InlineData(new[] { KeyboardKey.F10, KeyboardKey.F12 }, false, 0u)]
    public void The_full_screen_key_comes_from_the_same_queue_as_the_verdict_keys_and_presses_no_game_key(KeyboardKey[] queue, bool fullScreen, uint keys)
    {
        // Frame and flag are passed by reference through the whole queue, so each Take must add to
        // them and not overwrite: Left, F11, Space leaves both game bits set and the flag true.
        var frame = new InputFrame();
        var toggled = false;
        foreach (var queued in queue) KeyBindings.Take(queued, ref frame, ref toggled);
        Assert.Equal((fullScreen, keys), (toggled, frame.KeysDown));
    }
}
