/*
 * Checks how keyboard keys, pad buttons and the stick become the InputAction bits of an
 * InputFrame. Most tests fill a ScriptedDevices and read one frame through a new InputReader; a
 * few ask the InputBindings masks directly. Expected values are whole masks, so an extra action
 * fails as surely as a missing one. The reader remembers the stick between reads, so tests of
 * movement over time must keep one reader.
 */
using System.Numerics;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using Raylib_cs;

namespace DoorGuard.Tests.Desktop;

public sealed class InputBindingsTests
{
    /// <summary>
    /// A window the same size as the canvas; these tests look at no pointer position, so any
    /// fitting box would do.
    /// </summary>
    private static readonly Letterbox Box = Letterbox.Fit(CanvasRect.CanvasWidth, CanvasRect.CanvasHeight);

    /// <summary>
    /// Combines actions into one mask by OR, so listing an action twice changes nothing and an
    /// empty list gives 0.
    /// </summary>
    private static uint Bits(params InputAction[] actions) => actions.Aggregate(0u, (mask, action) => mask | InputFrame.Bit(action));

    /// <summary>
    /// Each call has its own devices and reader, so the keys given here are the only input in the
    /// frame.
    /// </summary>
    private static InputFrame ReadKeys(params KeyboardKey[] queue)
    {
        var devices = new ScriptedDevices();
        foreach (var key in queue) devices.Keys.Enqueue(key);
        return new InputReader(devices).Read(Box, out _);
    }

    [Theory]
    [InlineData(KeyboardKey.Left, new[] { InputAction.Left, InputAction.Stop })]
    [InlineData(KeyboardKey.Right, new[] { InputAction.Right, InputAction.Pass })]
    [InlineData(KeyboardKey.Up, new[] { InputAction.Up })]
    [InlineData(KeyboardKey.Down, new[] { InputAction.Down })]
    [InlineData(KeyboardKey.Space, new[] { InputAction.Confirm })]
    [InlineData(KeyboardKey.Enter, new[] { InputAction.Confirm })]
    [InlineData(KeyboardKey.KpEnter, new[] { InputAction.Confirm })]
    [InlineData(KeyboardKey.Escape, new[] { InputAction.Back })]
    [InlineData(KeyboardKey.Tab, new[] { InputAction.Next })]
    public void A_queued_keyboard_key_asks_for_its_actions(KeyboardKey key, InputAction[] actions)
    {
        var frame = ReadKeys(key);
        var input = new GameInput();
        input.Sample(frame);
        // Pressed shows that the game sees each action; the mask compared next shows that no
        // others came with it.
        Assert.All(actions, action => Assert.True(input.Pressed(action)));
        Assert.Equal(Bits(actions), frame.ActionsDown);
    }

    [Fact]
    public void Shift_tab_moves_the_focus_back_and_not_forward()
    {
        var devices = new ScriptedDevices();
        // Shift is read as a held key and does not pass through the queue, so it has to be down
        // before Tab is read.
        devices.HeldKeys.Add(KeyboardKey.LeftShift);
        devices.Keys.Enqueue(KeyboardKey.Tab);
        Assert.Equal(Bits(InputAction.Previous), new InputReader(devices).Read(Box, out _).ActionsDown);
    }

    [Theory]
    [InlineData(KeyboardKey.Null)]
    [InlineData(KeyboardKey.A)]
    [InlineData(KeyboardKey.F11)]
    [InlineData((KeyboardKey)9999)]
    public void Keys_the_game_does_not_use_ask_for_nothing(KeyboardKey key) => Assert.Equal(0u, InputBindings.KeyMask(key, shift: false));

    [Fact]
    public void Every_action_has_a_keyboard_key_and_a_pad_control()
    {
        // Each key is tried with and without shift, because Previous is reached only through shift
        // and Tab.
        var keyboard = InputBindings.Keys().Aggregate(0u, (mask, key) => mask | InputBindings.KeyMask(key, false) | InputBindings.KeyMask(key, true));
        var pad = InputBindings.Buttons().Aggregate(0u, (mask, button) => mask | InputBindings.ButtonMask(button));
        foreach (var action in Enum.GetValues<InputAction>())
        {
            // Escape pauses as Back does; typing and the focus cycle are the keyboard's alone, the pad moves the focus by direction.
            if (action != InputAction.Pause) Assert.NotEqual(0u, keyboard & InputFrame.Bit(action));
            // Next and Previous are left out for the pad, just as Pause is for the keyboard above;
            // a new action must have both kinds of control or be exempted here.
            if (action is not (InputAction.Next or InputAction.Previous)) Assert.NotEqual(0u, pad & InputFrame.Bit(action));
        }
    }

    /// <summary>
    /// Attribute arguments must be constants, so the masks are spelled out as shifts where Bits
    /// could not be called. The second case puts F11 between two game keys to show that it neither
    /// stops the queue nor loses the key after it.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, true, 0u)]
    [InlineData(new[] { KeyboardKey.Escape, KeyboardKey.F11, KeyboardKey.Space }, true, (1u << (int)InputAction.Back) | (1u << (int)InputAction.Confirm))]
    [InlineData(new[] { KeyboardKey.Escape, KeyboardKey.A }, false, 1u << (int)InputAction.Back)]
    [InlineData(new[] { KeyboardKey.F10, KeyboardKey.F12 }, false, 0u)]
    public void The_full_screen_key_comes_from_the_same_queue_as_the_game_keys_and_asks_for_no_action(KeyboardKey[] queue, bool fullScreen, uint actions)
    {
        var devices = new ScriptedDevices();
        foreach (var key in queue) devices.Keys.Enqueue(key);
        var frame = new InputReader(devices).Read(Box, out var toggled);
        Assert.Equal((fullScreen, actions), (toggled, frame.ActionsDown));
    }

    [Theory]
    [InlineData(GamepadButton.RightFaceDown, new[] { InputAction.Confirm })]
    [InlineData(GamepadButton.RightFaceRight, new[] { InputAction.Back })]
    [InlineData(GamepadButton.MiddleRight, new[] { InputAction.Pause })]
    [InlineData(GamepadButton.LeftTrigger1, new[] { InputAction.Stop })]
    [InlineData(GamepadButton.RightTrigger1, new[] { InputAction.Pass })]
    [InlineData(GamepadButton.LeftFaceLeft, new[] { InputAction.Left, InputAction.Stop })]
    [InlineData(GamepadButton.LeftFaceRight, new[] { InputAction.Right, InputAction.Pass })]
    [InlineData(GamepadButton.LeftFaceUp, new[] { InputAction.Up })]
    [InlineData(GamepadButton.LeftFaceDown, new[] { InputAction.Down })]
    public void A_pad_button_asks_for_the_same_actions_as_its_key(GamepadButton button, InputAction[] actions)
    {
        var devices = new ScriptedDevices { PadAvailable = true };
        devices.PressedButtons.Add(button);
        var frame = new InputReader(devices).Read(Box, out _);
        // A button pressed this frame counts as down and held at once, so both masks must match.
        Assert.Equal((Bits(actions), Bits(actions)), (frame.ActionsDown, frame.ActionsHeld));
    }

    [Fact]
    public void A_pad_that_is_not_connected_asks_for_nothing()
    {
        // Stick and button are both set, so a missing check on either one would show up as a bit.
        var devices = new ScriptedDevices { PadAvailable = false, LeftStick = new Vector2(-1f, 0f) };
        devices.PressedButtons.Add(GamepadButton.RightFaceDown);
        Assert.Equal(0u, new InputReader(devices).Read(Box, out _).ActionsDown);
    }

    [Fact]
    public void The_stick_moves_once_per_lean_and_again_after_it_comes_back()
    {
        var devices = new ScriptedDevices { PadAvailable = true };
        var reader = new InputReader(devices);
        // Leans in turn: 0.9 moves right, 1.0 is the same lean and gives nothing, 0.2 counts as
        // back, 0.8 moves right again, and -0.7 down the Y axis moves up. The last one follows a
        // rightward lean with no return to the middle, so a change of direction is a new move.
        var leans = new[] { new Vector2(0.9f, 0f), new Vector2(1f, 0.1f), new Vector2(0.2f, 0f), new Vector2(0.8f, 0f), new Vector2(0f, -0.7f) };
        // One reader serves all five leans, and ToArray runs them once in order; the lambda
        // changes the devices, so evaluating it again would alter the result. A lean right gives
        // Right alone, without the Pass that the pad's right button adds.
        var moves = leans.Select(lean =>
        {
            devices.LeftStick = lean;
            return reader.Read(Box, out _).ActionsDown;
        }).ToArray();
        Assert.Equal([Bits(InputAction.Right), 0u, 0u, Bits(InputAction.Right), Bits(InputAction.Up)], moves);
    }

    [Fact]
    public void A_pad_press_reaches_the_game_as_the_same_action_as_the_key()
    {
        var devices = new ScriptedDevices { PadAvailable = true };
        devices.PressedButtons.Add(GamepadButton.RightFaceRight);
        var pad = new InputReader(devices).Read(Box, out _);
        // Compared with what Escape gives rather than with a fixed mask, so the two bindings have
        // to change together.
        Assert.Equal(ReadKeys(KeyboardKey.Escape).ActionsDown, pad.ActionsDown);
    }
}
