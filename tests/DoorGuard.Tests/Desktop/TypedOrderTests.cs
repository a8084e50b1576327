using DoorGuard.Desktop;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Tests.Desktop;

/// <summary>Keys and typed characters of one frame come from two queues; the reader puts them back in the order typed.</summary>
public sealed class TypedOrderTests
{
    private static readonly Letterbox Box = Letterbox.Fit(CanvasRect.CanvasWidth, CanvasRect.CanvasHeight);

    private static string Typed(ScriptedDevices devices)
    {
        var frame = new InputReader(devices).Read(Box, out _);
        var input = new GameInput();
        input.Sample(frame);
        return string.Concat(Enumerable.Range(0, input.TypedCount).Select(input.TypedAt));
    }

    private static ScriptedDevices Queued(KeyboardKey[] keys, string chars, params KeyboardKey[] held)
    {
        var devices = new ScriptedDevices();
        foreach (var key in keys) devices.Keys.Enqueue(key);
        foreach (var character in chars) devices.Chars.Enqueue(character);
        devices.HeldKeys.UnionWith(held);
        return devices;
    }

    public static TheoryData<KeyboardKey[], string, string> Frames => new()
    {
        { [KeyboardKey.Period, KeyboardKey.Enter, KeyboardKey.S], ".S", ".\nS" },
        { [KeyboardKey.A, KeyboardKey.Backspace, KeyboardKey.B], "ab", "a\bb" },
        // Shift types nothing of its own, so the letter after it keeps its character.
        { [KeyboardKey.LeftShift, KeyboardKey.S, KeyboardKey.KpEnter], "S", "S\n" },
        { [KeyboardKey.Kp1, KeyboardKey.Enter, KeyboardKey.KpAdd], "1+", "1\n+" },
        // A Cyrillic layout types other characters on the same keys.
        { [KeyboardKey.Enter, KeyboardKey.F, KeyboardKey.Space, KeyboardKey.Enter], "а ", "\nа \n" },
        // A held key's repeats have no key press; they follow the frame's presses.
        { [KeyboardKey.Enter, KeyboardKey.A], "aaa", "\naaa" },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Edits_keep_their_place_among_the_characters(KeyboardKey[] keys, string chars, string expected) =>
        Assert.Equal(expected, Typed(Queued(keys, chars)));

    [Fact]
    public void A_letter_pressed_with_control_does_not_take_the_next_character()
    {
        // Ctrl+A types nothing; the "b" typed after the Enter stays after it.
        var devices = Queued([KeyboardKey.A, KeyboardKey.Enter, KeyboardKey.B], "b", KeyboardKey.LeftControl);
        Assert.Equal("\nb", Typed(devices));
    }
}
