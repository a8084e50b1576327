namespace DoorGuard.Engine;

/// <summary>A mixer as authored data: its groups, parents before children, and the parameters they expose.</summary>
public sealed record AudioMixerLayout
{
    public string Name { get; init; } = "Mixer";
    public List<AudioMixerGroupLayout> Groups { get; init; } = [];
}
