namespace DoorGuard.Engine;

/// <summary>What a tween reports each frame.</summary>
internal enum TweenKind
{
    /// <summary>The eased progress itself, 0 to 1.</summary>
    Progress,
    Float,
    Vector,
    Colour,
}
