using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>The input sampled at the start of the current frame.</summary>
public sealed class GameInput
{
    private InputFrame _frame;

    internal void Sample(in InputFrame frame) => _frame = frame;

    /// <summary>The action was asked for this frame.</summary>
    public bool Pressed(InputAction action) => (_frame.ActionsDown & InputFrame.Bit(action)) != 0;
    public bool Held(InputAction action) => (_frame.ActionsHeld & InputFrame.Bit(action)) != 0;
    public bool PointerPressed => _frame.PointerPressed;
    public bool PointerReleased => _frame.PointerReleased;
    public bool PointerHeld => _frame.PointerHeld;
    public Vector2 PointerPosition => _frame.PointerPosition;
    /// <summary>How many characters were typed this frame.</summary>
    public int TypedCount => _frame.TypedCount;

    /// <summary>The <paramref name="index"/>-th character typed this frame.</summary>
    public char TypedAt(int index) => (uint)index < (uint)_frame.TypedCount ? _frame.Typed[index] : '\0';

    /// <summary>Wheel notches turned this frame: positive up, negative down.</summary>
    public float Scroll => _frame.Scroll;

    /// <summary>The action is used up: whatever reads input after this sees it not asked for.</summary>
    public void Take(InputAction action)
    {
        _frame.ActionsDown &= ~InputFrame.Bit(action);
        _frame.ActionsHeld &= ~InputFrame.Bit(action);
    }

    /// <summary>
    /// A modal overlay takes this frame's actions, typing and wheel: whatever reads input after it sees none.
    /// The pointer stays; the overlay's own dim stops it.
    /// </summary>
    public void TakeKeys()
    {
        _frame.ActionsDown = 0;
        _frame.ActionsHeld = 0;
        _frame.TypedCount = 0;
        _frame.Scroll = 0f;
    }
}
