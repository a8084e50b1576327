using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// Immediate-mode buttons for test tools: asked for during a frame's updates, drawn over the interface
/// after it, and gone unless asked for again in the next frame.
/// </summary>
public sealed class ImmediateGui
{
    /// <summary>One button asked for in the current frame.</summary>
    public readonly record struct Entry(CanvasRect Rect, string Label);

    private readonly List<Entry> _buttons = [];
    private readonly GameInput _input;

    internal ImmediateGui(GameInput input) => _input = input;

    /// <summary>The buttons of the frame just stepped, in the order asked for.</summary>
    public IReadOnlyList<Entry> Buttons => _buttons;

    internal void BeginFrame() => _buttons.Clear();

    /// <summary>Shows a button this frame; true when the pointer went down on it in this frame.</summary>
    public bool Button(CanvasRect rect, string label)
    {
        _buttons.Add(new Entry(rect, label));
        return _input.PointerPressed && rect.Contains(_input.PointerPosition);
    }

}
