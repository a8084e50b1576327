namespace DoorGuard.Desktop;

/// <summary>How a blurred frame begins.</summary>
public enum BlurStart
{
    /// <summary>Blurring is not possible here; everything is drawn plainly.</summary>
    Unavailable,
    /// <summary>What lies below the blur is to be drawn now, into the capture.</summary>
    Capture,
    /// <summary>The capture of an earlier frame still shows what lies below; it need not be drawn again.</summary>
    Reuse,
}
