using System.Numerics;

namespace DoorGuard.Engine;

/// <summary>
/// A bone in its setup pose, relative to its parent bone (or to the figure when it has none), with the
/// picture it carries and that picture's sorting order within the figure.
/// </summary>
public sealed record BoneSetup(string Name, string? Parent, Vector2 Position, float Rotation = 0f, Sprite? Sprite = null, int Order = 0)
{
    public Vector2 Scale { get; init; } = Vector2.One;
}
