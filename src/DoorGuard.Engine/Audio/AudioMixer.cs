namespace DoorGuard.Engine;

/// <summary>Named groups in a tree, with group volumes exposed as named parameters in decibels.</summary>
public sealed class AudioMixer
{
    /// <summary>At or below this level a group is silent.</summary>
    public const float SilenceDecibels = -80f;
    public const float MaximumDecibels = 20f;

    private readonly List<AudioMixerGroup> _groups = [];
    private readonly Dictionary<string, AudioMixerGroup> _exposed = [];

    public AudioMixer(string name) => Name = name;

    /// <summary>Builds the mixer an authored layout describes; a group whose parent is unknown becomes a root, with an error line.</summary>
    public static AudioMixer FromLayout(AudioMixerLayout layout)
    {
        var mixer = new AudioMixer(layout.Name);
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal);
        foreach (var entry in layout.Groups)
        {
            AudioMixerGroup? parent = null;
            if (entry.Parent is { } parentName && !byName.TryGetValue(parentName, out parent))
                Log.Error($"mixer {layout.Name}: group {entry.Name} names an unknown parent {parentName}");
            var group = mixer.AddGroup(entry.Name, parent);
            group.VolumeDecibels = Level(entry.Volume);
            byName.TryAdd(entry.Name, group);
            if (entry.Exposed is { Length: > 0 } parameter) mixer.ExposeVolume(parameter, group);
        }
        return mixer;
    }

    public string Name { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && !ReferenceEquals(parent.Mixer, this)) throw new ArgumentException("the parent group belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        _groups.Add(group);
        return group;
    }

    /// <summary>Makes a group's volume settable under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (!ReferenceEquals(group.Mixer, this)) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        _exposed[parameter] = group;
    }

    /// <summary>Sets an exposed parameter in decibels; false when the mixer exposes no such parameter.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!_exposed.TryGetValue(parameter, out var group)) return false;
        group.VolumeDecibels = Level(decibels);
        return true;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        if (_exposed.TryGetValue(parameter, out var group))
        {
            decibels = group.VolumeDecibels;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>Groups whose path ends with the given name or path, in creation order.</summary>
    public IReadOnlyList<AudioMixerGroup> FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in _groups)
        {
            var path = group.Path;
            if (path == subPath || path.EndsWith("/" + subPath, StringComparison.Ordinal)) found.Add(group);
        }
        return found;
    }

    private static float Level(float decibels) => float.IsNaN(decibels) ? SilenceDecibels : Math.Clamp(decibels, SilenceDecibels, MaximumDecibels);

    public static float DecibelsToGain(float decibels) => decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
