using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>What a host read from the devices for one frame. Pointer positions are in canvas units.</summary>
public struct InputFrame
{
    public uint KeysDown;
    public uint KeysHeld;
    public Vector2 PointerPosition;
    public bool PointerPressed;
    public bool PointerReleased;
    public bool PointerHeld;
    /// <summary>The characters typed this frame, in order; the first <see cref="TypedCount"/> count.</summary>
    public TypedChars Typed;
    public int TypedCount;
    /// <summary>Mouse wheel turned this frame, in notches: positive away from the player (up), negative towards.</summary>
    public float Scroll;

    /// <summary>Adds a typed character; the ones past the frame's room are dropped.</summary>
    public void Type(char character)
    {
        if (TypedCount < TypedChars.Capacity) Typed[TypedCount++] = character;
    }

    public void PressKey(Key key)
    {
        KeysDown |= 1u << (int)key;
        KeysHeld |= 1u << (int)key;
    }

    public static InputFrame Press(Key key)
    {
        var frame = new InputFrame();
        frame.PressKey(key);
        return frame;
    }

    public static InputFrame TypeText(string text)
    {
        var frame = new InputFrame();
        foreach (var character in text) frame.Type(character);
        return frame;
    }

    public static InputFrame Click(Vector2 position) => new() { PointerPosition = position, PointerPressed = true, PointerReleased = true };
}
