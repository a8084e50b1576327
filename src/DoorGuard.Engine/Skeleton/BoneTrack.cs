namespace DoorGuard.Engine;

/// <summary>
/// The key frames of one bone. The last key leads back to the first, so a track ends in the pose it began
/// with and a looping or finished animation never jumps.
/// </summary>
public sealed class BoneTrack
{
    private readonly BoneKey[] _keys;

    public BoneTrack(string bone, params BoneKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException($"track of {bone} has no keys", nameof(keys));
        foreach (var key in keys)
            if (!(key.Duration >= 0f)) throw new ArgumentOutOfRangeException(nameof(keys), $"track of {bone} has a key of duration {key.Duration}");
        Bone = bone;
        _keys = keys;
        foreach (var key in keys) Length += key.Duration;
    }

    public string Bone { get; }
    /// <summary>Seconds from the first key round to the first key again.</summary>
    public float Length { get; }

    /// <summary>The pose at <paramref name="time"/> seconds; from the track's end on, the first key's pose.</summary>
    public BonePose Sample(float time)
    {
        var start = 0f;
        for (var i = 0; i < _keys.Length; i++)
        {
            var key = _keys[i];
            if (time < start + key.Duration)
            {
                var progress = Math.Max(0f, time - start) / key.Duration;
                var next = _keys[(i + 1) % _keys.Length];
                return BonePose.Lerp(key.Pose, next.Pose, Easing.Apply(key.Ease, progress));
            }
            start += key.Duration;
        }
        return _keys[0].Pose;
    }
}
