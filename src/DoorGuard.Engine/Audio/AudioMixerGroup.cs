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

    /// <summary>A linear gain from 0 to 1 the game lays over the group's volume for a while, as music ducked under a jingle.</summary>
    public float Duck
    {
        get => _duck;
        set => _duck = Math.Clamp(value, 0f, 1f);
    }

    private float _duck = 1f;

    /// <summary>The linear gain after this group and all its parents, ducking included.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= AudioMixer.DecibelsToGain(group.VolumeDecibels) * group._duck;
            return gain;
        }
    }

    /// <summary>The ducking of this group and all its parents, without their volumes.</summary>
    public float DuckGain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group is not null; group = group.Parent) gain *= group._duck;
            return gain;
        }
    }

    /// <summary>This group is the named one or lies under it.</summary>
    public bool IsUnder(string name)
    {
        for (var group = this; group is not null; group = group.Parent)
            if (group.Name == name) return true;
        return false;
    }

    /// <summary>The group's path from the mixer's root, as "Master/Music".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public override string ToString() => Name;
}
