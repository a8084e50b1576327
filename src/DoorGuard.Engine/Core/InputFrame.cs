using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>What a host read from the devices for one frame. Pointer positions are in canvas units.</summary>
public struct InputFrame
{
    /// <summary>The actions asked for this frame, a bit per <see cref="InputAction"/>.</summary>
    public uint ActionsDown;
    /// <summary>The actions whose key or button is held down.</summary>
    public uint ActionsHeld;
    public Vector2 PointerPosition;
    public bool PointerPressed;
    public bool PointerReleased;
    public bool PointerHeld;
    /// <summary>
    /// The text typed this frame in the order typed, the first <see cref="TypedCount"/> count: characters, with
    /// <see cref="NewLine"/> for Enter and <see cref="Erase"/> for Backspace, so an edit keeps its place among the letters.
    /// </summary>
    public TypedChars Typed;
    public int TypedCount;
    /// <summary>Mouse wheel turned this frame, in notches: positive away from the player (up), negative towards.</summary>
    public float Scroll;

    /// <summary>Adds a typed character; the ones past the frame's room are dropped.</summary>
    public void Type(char character)
    {
        if (TypedCount < TypedChars.Capacity) Typed[TypedCount++] = character;
    }

    public const char NewLine = '\n';
    public const char Erase = '\b';

    public static uint Bit(InputAction action) => 1u << (int)action;

    /// <summary>Asks for the action this frame, as a key going down would.</summary>
    public void Add(InputAction action)
    {
        ActionsDown |= Bit(action);
        ActionsHeld |= Bit(action);
    }

    public static InputFrame Press(InputAction action)
    {
        var frame = new InputFrame();
        frame.Add(action);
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
