namespace DoorGuard.Engine;

/// <summary>
/// A figure's bones, parents before children, and its animations in authoring order, with every bone name
/// resolved to an index once so playing looks nothing up.
/// </summary>
public sealed class SkeletonData
{
    private readonly int[] _parents;
    private readonly int[][] _trackBones;

    public SkeletonData(string name, IReadOnlyList<BoneSetup> bones, IReadOnlyList<SkeletalAnimation> animations)
    {
        Name = name;
        Bones = bones;
        Animations = animations;
        var index = new Dictionary<string, int>();
        _parents = new int[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            if (!index.TryAdd(bone.Name, i)) throw new ArgumentException($"figure {name} has two bones named {bone.Name}");
            _parents[i] = bone.Parent is null ? -1 : Resolve(bone.Parent, $"parent of {bone.Name}");
        }
        var names = new HashSet<string>();
        _trackBones = new int[animations.Count][];
        for (var a = 0; a < animations.Count; a++)
        {
            var animation = animations[a];
            if (!names.Add(animation.Name)) throw new ArgumentException($"figure {name} has two animations named {animation.Name}");
            _trackBones[a] = new int[animation.Tracks.Count];
            for (var t = 0; t < animation.Tracks.Count; t++)
                _trackBones[a][t] = Resolve(animation.Tracks[t].Bone, $"track of {animation.Name}");
        }

        int Resolve(string bone, string what) => index.TryGetValue(bone, out var found)
            ? found
            : throw new ArgumentException($"figure {name}: {what} names the unknown bone {bone}");
    }

    public string Name { get; }
    public IReadOnlyList<BoneSetup> Bones { get; }
    public IReadOnlyList<SkeletalAnimation> Animations { get; }

    /// <summary>Index of a bone's parent, or −1 for a bone hung on the figure itself.</summary>
    public int ParentOf(int bone) => _parents[bone];

    /// <summary>Bone index driven by each track of an animation, track by track.</summary>
    public IReadOnlyList<int> TrackBones(int animation) => _trackBones[animation];
}
