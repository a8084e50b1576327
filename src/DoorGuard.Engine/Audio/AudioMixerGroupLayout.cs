namespace DoorGuard.Engine;

/// <summary>One group of an authored mixer.</summary>
public sealed record AudioMixerGroupLayout
{
    public string Name { get; init; } = "";
    /// <summary>The parent group's name; none for a root.</summary>
    public string? Parent { get; init; }
    /// <summary>The group's starting level in decibels.</summary>
    public float Volume { get; init; }
    /// <summary>The name its volume is exposed under; none keeps the level fixed.</summary>
    public string? Exposed { get; init; }
}
