using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>Position, rotation about z (degrees) and scale of an object, relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => _children;
    public int ChildCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Vector3 LocalPosition { get; set; }
    public float LocalRotation { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + LocalRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>Scale after all parents' scales.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : Parent.LossyScale * LocalScale;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>A point in this transform's local space, in world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var (position, rotation, scale) = World();
        return Place(local, position, rotation, scale);
    }

    /// <summary>A world point in this transform's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var (position, rotation, scale) = World();
        var offset = world - position;
        var (sin, cos) = MathF.SinCos(-rotation * (MathF.PI / 180f));
        var rotated = new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, offset.Z);
        return new Vector3(Divide(rotated.X, scale.X), Divide(rotated.Y, scale.Y), Divide(rotated.Z, scale.Z));
    }

    // Position, rotation and scale in one walk up the parents, the same sums as the properties make one
    // by one: a point of a deep child asked for each of them at every level, again and again.
    private (Vector3 Position, float Rotation, Vector3 Scale) World()
    {
        if (Parent is null) return (LocalPosition, LocalRotation, LocalScale);
        var (position, rotation, scale) = Parent.World();
        return (Place(LocalPosition, position, rotation, scale), rotation + LocalRotation, scale * LocalScale);
    }

    private static Vector3 Place(Vector3 local, Vector3 position, float rotation, Vector3 scale)
    {
        var scaled = local * scale;
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        var rotated = new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        return position + rotated;
    }

    private static float Divide(float value, float by) => by == 0f ? 0f : value / by;

    /// <summary>Makes this a child of <paramref name="parent"/>; keeps the world position when asked.</summary>
    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var t = parent; t is not null; t = t.Parent)
            if (ReferenceEquals(t, this)) throw new InvalidOperationException("an object cannot be its own ancestor");
        var world = Position;
        var worldRotation = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldPosition)
        {
            Position = world;
            Rotation = worldRotation;
        }
        GameObject.RefreshActive();
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>The topmost ancestor, or this transform when it has no parent.</summary>
    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Finds a descendant by name, depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.GameObject.Name == name) return child;
            var found = child.Find(name);
            if (found is not null) return found;
        }
        return null;
    }
}
