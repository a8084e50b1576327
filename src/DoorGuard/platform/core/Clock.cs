namespace DoorGuard.Platform;

/// <summary>The game clock: scaled and unscaled frame time, real time since start-up, frame count.</summary>
public sealed class Clock
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled time since start-up.</summary>
    public float Time { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        RealtimeSinceStartup += unscaledDelta;
        UnscaledDeltaTime = Math.Max(unscaledDelta, 0f);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
