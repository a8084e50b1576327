using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Level;
namespace DoorGuard.Ui;

/// <summary>Full-screen pictures for the consent and loading screens, in the -0.5..0.5 box of an image.</summary>
public static class Backdrops
{
    /// <summary>A guarded doorway at night under a row of windows.</summary>
    public static readonly Sprite Doorway = new("Doorway", Build());

    // The box is stretched to 16:9, so round things are drawn 9/16 as wide as they are tall.
    private const float Round = 9f / 16f;

    private static List<Shape> Build()
    {
        var shapes = new List<Shape>
        {
            Shape.Rect(Vector2.Zero, Vector2.One, Palette.NightDeep),
            Shape.Rect(new Vector2(0f, 0.3f), new Vector2(1f, 0.4f), Palette.Night),
            Shape.Ellipse(new Vector2(-0.34f, 0.3f), new Vector2(0.13f * Round, 0.13f), Palette.Paper.WithAlpha(0.06f)),
            Shape.Ellipse(new Vector2(-0.34f, 0.3f), new Vector2(0.08f * Round, 0.08f), Palette.Paper),
        };
        for (var i = 0; i < 14; i++)
        {
            var x = -0.47f + (i * 0.379f % 0.94f);
            var y = 0.08f + (i * 0.217f % 0.4f);
            shapes.Add(Shape.Ellipse(new Vector2(x, y), new Vector2(0.006f * Round, 0.006f) * (1 + i % 2), Palette.Paper.WithAlpha(0.7f)));
        }
        shapes.Add(Shape.Rect(new Vector2(-0.37f, -0.14f), new Vector2(0.2f, 0.36f), Palette.Night));
        shapes.Add(Shape.Rect(new Vector2(0.38f, -0.17f), new Vector2(0.18f, 0.3f), Palette.Night));
        shapes.Add(Shape.Rect(new Vector2(0f, -0.08f), new Vector2(0.56f, 0.52f), Palette.Dusk, 0.01f));
        shapes.Add(Shape.Rect(new Vector2(0f, 0.185f), new Vector2(0.6f, 0.03f), Palette.Neutral, 0.01f));
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 8; column++)
            {
                if (row == 2 && column is 3 or 4) continue;
                var lit = (row * 7 + column * 3) % 5 < 2;
                var window = new Vector2(-0.245f + column * 0.07f, 0.11f - row * 0.1f);
                shapes.Add(Shape.Rect(window, new Vector2(0.036f, 0.055f), lit ? Palette.Gold.WithAlpha(0.85f) : Palette.NightDeep, 0.004f));
            }
        shapes.Add(Shape.Rect(new Vector2(0f, -0.225f), new Vector2(0.11f, 0.23f), Palette.NightDeep, 0.008f));
        shapes.Add(Shape.Rect(new Vector2(-0.026f, -0.235f), new Vector2(0.046f, 0.2f), Palette.Glow.WithAlpha(0.55f)));
        shapes.Add(Shape.Rect(new Vector2(0.026f, -0.235f), new Vector2(0.046f, 0.2f), Palette.Glow.WithAlpha(0.45f)));
        shapes.Add(Shape.Rect(new Vector2(0f, -0.095f), new Vector2(0.14f, 0.014f), Palette.Danger, 0.006f));
        shapes.Add(Shape.Rect(new Vector2(0f, -0.42f), new Vector2(1f, 0.16f), Palette.Night));
        shapes.Add(Shape.Ellipse(new Vector2(0f, -0.345f), new Vector2(0.3f, 0.025f), Palette.Glow.WithAlpha(0.18f)));
        return shapes;
    }

    /// <summary>A location's front at dusk in its own colours: what the loading screen shows before its level.</summary>
    public static Sprite Location(LevelTheme theme) => Location(theme, Vector2.Zero);

    /// <summary>
    /// The same front with round corners, for a picture in a rounded frame: <paramref name="corner"/> is the radius as
    /// a share of the picture's width and of its height, so the corners stay round however the box is stretched.
    /// </summary>
    public static Sprite Location(LevelTheme theme, Vector2 corner)
    {
        var shapes = new List<Shape>();
        Band(shapes, 0.5f, -0.3f, theme.Sky, corner);
        shapes.Add(Shape.Rect(new Vector2(0f, -0.05f), new Vector2(1f, 0.3f), theme.Skyline));
        shapes.Add(Shape.Rect(new Vector2(0f, -0.02f), new Vector2(0.7f, 0.56f), theme.Facade, 0.01f));
        shapes.Add(Shape.Rect(new Vector2(0f, 0.29f), new Vector2(0.76f, 0.05f), theme.Accent, 0.01f));
        Band(shapes, -0.3f, -0.5f, theme.Floor, corner);
        for (var column = 0; column < 6; column++)
        {
            var x = -0.29f + column * 0.116f;
            if (column is 2 or 3) continue;
            shapes.Add(Shape.Rect(new Vector2(x, 0.12f), new Vector2(0.07f, 0.1f), theme.Hall, 0.01f));
            shapes.Add(Shape.Rect(new Vector2(x, -0.06f), new Vector2(0.07f, 0.1f), theme.Hall, 0.01f));
        }
        shapes.Add(Shape.Rect(new Vector2(0f, -0.15f), new Vector2(0.16f, 0.3f), Palette.NightDeep, 0.015f));
        shapes.Add(Shape.Rect(new Vector2(-0.04f, -0.16f), new Vector2(0.07f, 0.26f), Palette.Glow.WithAlpha(0.6f)));
        shapes.Add(Shape.Rect(new Vector2(0.04f, -0.16f), new Vector2(0.07f, 0.26f), Palette.Glow.WithAlpha(0.5f)));
        shapes.Add(Shape.Ellipse(new Vector2(0f, -0.31f), new Vector2(0.4f, 0.035f), Palette.NightDeep.WithAlpha(0.3f)));
        return new Sprite(theme.Name, shapes);
    }

    /// <summary>A band across the whole width from <paramref name="top"/> to <paramref name="bottom"/>; its corners on the box's edge are rounded.</summary>
    private static void Band(List<Shape> shapes, float top, float bottom, Color color, Vector2 corner)
    {
        var roundTop = corner != Vector2.Zero && top >= 0.5f;
        var roundBottom = corner != Vector2.Zero && bottom <= -0.5f;
        var bodyTop = roundTop ? top - corner.Y : top;
        var bodyBottom = roundBottom ? bottom + corner.Y : bottom;
        shapes.Add(Shape.Rect(new Vector2(0f, (bodyTop + bodyBottom) / 2f), new Vector2(1f, bodyTop - bodyBottom), color));
        foreach (var (round, edge) in new[] { (roundTop, top - corner.Y / 2f), (roundBottom, bottom + corner.Y / 2f) })
        {
            if (!round) continue;
            shapes.Add(Shape.Rect(new Vector2(0f, edge), new Vector2(1f - 2f * corner.X, corner.Y), color));
            var centreY = edge < 0f ? bottom + corner.Y : top - corner.Y;
            shapes.Add(Shape.Ellipse(new Vector2(-0.5f + corner.X, centreY), corner * 2f, color));
            shapes.Add(Shape.Ellipse(new Vector2(0.5f - corner.X, centreY), corner * 2f, color));
        }
    }
}
