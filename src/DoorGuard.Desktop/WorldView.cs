using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Desktop;

/// <summary>Maps a camera's world rectangle (y up) onto a pixel rectangle (y down).</summary>
public readonly record struct WorldView(Matrix3x2 WorldToPixels)
{
    public static WorldView Of(Camera camera, CanvasRect pixels)
    {
        var (min, size) = camera.View;
        var scale = new Vector2(pixels.Width / size.X, pixels.Height / size.Y);
        // World y grows up, pixel y grows down: the top of the view goes to the top of the rectangle.
        return new WorldView(new Matrix3x2(
            scale.X, 0f,
            0f, -scale.Y,
            pixels.X - min.X * scale.X, pixels.Y + (min.Y + size.Y) * scale.Y));
    }

    /// <summary>Local sprite units of a transform to pixels: flip, scale, rotation about z, position, then the view.</summary>
    public Matrix3x2 For(Transform transform, bool flipX)
    {
        var scale = transform.LossyScale;
        var position = transform.Position;
        var local = Matrix3x2.CreateScale(flipX ? -scale.X : scale.X, scale.Y)
                    * Matrix3x2.CreateRotation(transform.Rotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(position.X, position.Y);
        return local * WorldToPixels;
    }
}
