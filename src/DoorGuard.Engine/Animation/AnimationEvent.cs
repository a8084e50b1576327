namespace DoorGuard.Engine;

/// <summary>A callback a clip runs when its playback passes <see cref="Time"/> (seconds into the clip).</summary>
public readonly record struct AnimationEvent(float Time, Action Callback);
