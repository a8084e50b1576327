namespace DoorGuard.Engine;

/// <summary>What a routine waits for before it resumes.</summary>
public readonly struct Wait
{
    internal enum WaitKind
    {
        Frames,
        Seconds,
        RealSeconds,
    }

    private Wait(WaitKind kind, float amount)
    {
        Kind = kind;
        Amount = amount;
    }

    internal WaitKind Kind { get; }
    internal float Amount { get; }

    public static Wait NextFrame => new(WaitKind.Frames, 1);
    public static Wait Frames(int count) => new(WaitKind.Frames, Math.Max(1, count));
    /// <summary>Scaled time: stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);
}
