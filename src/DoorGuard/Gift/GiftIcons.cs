/*
 * Holds three sprites composed from simple shapes in code, each built once when the class is
 * initialised and then shared by whatever shows it. Present and Video carry their own colours,
 * while PresentOutline is all white and leaves out the band and knot.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Gift;

/// <summary>The pictures of the surprise gift, drawn in the -0.5..0.5 box of an image (y up).</summary>
public static class GiftIcons
{
    /// <summary>
    /// Must stay above the sprites: static fields initialise in textual order, so a sprite placed
    /// earlier would take the default colour.
    /// </summary>
    private static readonly Color Ribbon = Palette.Gold;
    private static readonly Color Box = Palette.Danger;
    private static readonly Color Lid = Color.FromHex("#F0706A");

    /// <summary>
    /// The parts overlap so no gap shows: the box spans y -0.40 to 0.16, the lid 0.11 to 0.29, and
    /// the band -0.40 to 0.34.
    /// </summary>
    public static readonly Sprite Present = new("Present", [
        Shape.Rect(new Vector2(0f, -0.12f), new Vector2(0.74f, 0.56f), Box, 0.04f),
        Shape.Rect(new Vector2(0f, 0.2f), new Vector2(0.86f, 0.18f), Lid, 0.04f),
        Shape.Rect(new Vector2(0f, -0.03f), new Vector2(0.14f, 0.74f), Ribbon),
        Shape.Triangle(new Vector2(0f, 0.3f), new Vector2(-0.3f, 0.46f), new Vector2(-0.22f, 0.26f), Ribbon),
        Shape.Triangle(new Vector2(0f, 0.3f), new Vector2(0.3f, 0.46f), new Vector2(0.22f, 0.26f), Ribbon),
        Shape.Circle(new Vector2(0f, 0.3f), 0.06f, Color.FromHex("#E0A800")),
    ]);

    /// <summary>White, so the image's colour tints the whole present (the waiting one is drawn faded).</summary>
    public static readonly Sprite PresentOutline = new("PresentOutline", [
        Shape.Rect(new Vector2(0f, -0.12f), new Vector2(0.74f, 0.56f), Color.White, 0.04f),
        Shape.Rect(new Vector2(0f, 0.2f), new Vector2(0.86f, 0.18f), Color.White, 0.04f),
        Shape.Triangle(new Vector2(0f, 0.3f), new Vector2(-0.3f, 0.46f), new Vector2(-0.22f, 0.26f), Color.White),
        Shape.Triangle(new Vector2(0f, 0.3f), new Vector2(0.3f, 0.46f), new Vector2(0.22f, 0.26f), Color.White),
    ]);

    /// <summary>
    /// A play sign: the triangle points right, from x -0.14 to 0.22, inside a plate reaching 0.48
    /// either side.
    /// </summary>
    public static readonly Sprite Video = new("Video", [
        Shape.Rect(Vector2.Zero, new Vector2(0.96f, 0.7f), Color.White, 0.14f),
        Shape.Triangle(new Vector2(-0.14f, 0.2f), new Vector2(-0.14f, -0.2f), new Vector2(0.22f, 0f), Palette.NightDeep),
    ]);
}
