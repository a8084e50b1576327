namespace DoorGuard.Engine;

/// <summary>A bus of a mixer: its volume in decibels applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }
    public float VolumeDecibels { get; internal set; }

    /// <summary>The linear gain after this group and all its parents.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= AudioMixer.DecibelsToGain(group.VolumeDecibels);
            return gain;
        }
    }

    /// <summary>The group's path from the mixer's root, as "Master/Music".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Name;
}
