using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// A skeletal figure: one scene object per bone, hung in the bone hierarchy, each carrying its picture in an
/// ordinary sprite renderer. Every frame the playing animation poses the bones; the renderers draw them.
/// </summary>
public sealed class SkeletalFigure : Component
{
    private readonly SkeletonData _data;
    private readonly Transform[] _bones;
    private readonly SpriteRenderer[] _renderers;
    private int _posed = -1;
    private Color _tint = Color.White;

    private SkeletalFigure(SkeletonData data, Transform[] bones, SpriteRenderer[] renderers)
    {
        _data = data;
        _bones = bones;
        _renderers = renderers;
        Animation = new FigureAnimation(data);
    }

    /// <summary>Builds the figure's bones under a new object <paramref name="name"/>; bone pictures sort from <paramref name="sortingOrder"/> up.</summary>
    public static SkeletalFigure Create(string name, Transform parent, SkeletonData data, int sortingOrder)
    {
        var root = new GameObject(name, parent);
        var bones = new Transform[data.Bones.Count];
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < bones.Length; i++)
        {
            var setup = data.Bones[i];
            var parentBone = data.ParentOf(i);
            var bone = new GameObject(setup.Name, parentBone < 0 ? root.Transform : bones[parentBone]);
            bones[i] = bone.Transform;
            if (setup.Sprite is { } sprite)
                renderers.Add(bone.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = sortingOrder + setup.Order }));
        }
        var figure = root.Add(new SkeletalFigure(data, bones, [.. renderers]));
        figure.ToSetupPose();
        return figure;
    }

    public FigureAnimation Animation { get; }

    /// <summary>Multiplies the colours of every bone picture.</summary>
    public Color Tint
    {
        get => _tint;
        set
        {
            _tint = value;
            foreach (var renderer in _renderers) renderer.Color = value;
        }
    }

    protected override void Update()
    {
        Animation.Advance(Engine.Clock.DeltaTime);
        Pose();
    }

    private void Pose()
    {
        var index = Animation.CurrentIndex;
        if (index < 0) return;
        // Bones a new animation leaves alone go back to their setup pose.
        if (index != _posed) ToSetupPose();
        _posed = index;
        var animation = _data.Animations[index];
        var trackBones = _data.TrackBones(index);
        var time = Animation.CurrentTime;
        for (var t = 0; t < trackBones.Count; t++)
            Apply(trackBones[t], animation.Tracks[t].Sample(time));
    }

    private void ToSetupPose()
    {
        for (var i = 0; i < _bones.Length; i++) Apply(i, BonePose.Rest);
    }

    private void Apply(int bone, in BonePose pose)
    {
        var setup = _data.Bones[bone];
        var transform = _bones[bone];
        var position = setup.Position + pose.Offset;
        transform.LocalPosition = new Vector3(position, 0f);
        transform.LocalRotation = setup.Rotation + pose.Rotation;
        transform.LocalScale = new Vector3(setup.Scale * pose.Scale, 1f);
    }
}
