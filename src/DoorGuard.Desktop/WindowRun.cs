using DoorGuard.Platform;

namespace DoorGuard.Desktop;

/// <summary>What one window session is asked to do, and what it measured.</summary>
public sealed class WindowRun
{
    public delegate void InputScript(int frame, ref InputFrame input);

    public int? Frames { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Draw as fast as possible, ignoring the game's frame rate.</summary>
    public bool Uncapped { get; init; }
    /// <summary>Changes the input of a frame, as a bot playing through the window does.</summary>
    public InputScript? Script { get; init; }
    /// <summary>When set, the last frame's primitives are recorded here.</summary>
    public DrawRecording? Recording { get; init; }
    public FrameStats? Stats { get; set; }
}
