namespace DoorGuard.Engine;

/// <summary>The game clock: scaled and unscaled frame time, real time since start-up, frame count.</summary>
public sealed class Clock
{
    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Scaled time since start-up; double, so a week-long run still resolves a single frame.</summary>
    public double Time { get; private set; }
    public double RealtimeSinceStartup { get; private set; }
    public int FrameCount { get; private set; }
    /// <summary>The frame rate the host aims for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(float unscaledDelta)
    {
        if (!float.IsFinite(unscaledDelta) || unscaledDelta < 0f)
            throw new ArgumentOutOfRangeException(nameof(unscaledDelta), unscaledDelta, "a frame time is a finite number of seconds, 0 or more");
        RealtimeSinceStartup += unscaledDelta;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}
