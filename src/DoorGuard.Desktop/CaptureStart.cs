namespace DoorGuard.Desktop;

/// <summary>How a captured part of a frame (a blur's backdrop, a still layer) begins.</summary>
public enum CaptureStart
{
    /// <summary>Capturing is not possible here; everything is drawn plainly.</summary>
    Unavailable,
    /// <summary>What the capture holds is to be drawn now, into it.</summary>
    Capture,
    /// <summary>The capture of an earlier frame still shows the same; it need not be drawn again.</summary>
    Reuse,
}
