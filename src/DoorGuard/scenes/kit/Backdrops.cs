/*
 * Composes pictures from flat rectangles and ellipses, listed from the background to the
 * foreground. Doorway is built once, when the class is initialised, and then shared, while
 * Location makes a new sprite on each call from the colours of the theme it is given. Both put the
 * ground line at y = -0.3, where the lower band ends and the door stands, so moving one of these
 * means moving the others.
 */
using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Scenes;

/// <summary>Full-screen pictures for the consent and loading screens, in the -0.5..0.5 box of an image.</summary>
public static class Backdrops
{
    /// <summary>A guarded doorway at night under a row of windows.</summary>
    public static readonly Sprite Doorway = new("Doorway", Build());

    private static List<Shape> Build()
    {
        var shapes = new List<Shape>
        {
            Shape.Rect(new Vector2(0f, 0.1f), new Vector2(1f, 0.8f), Palette.Dusk),
            Shape.Rect(new Vector2(0f, 0.42f), new Vector2(1f, 0.16f), Palette.Night),
            Shape.Rect(new Vector2(0f, -0.4f), new Vector2(1f, 0.2f), Palette.NightDeep),
        };
        // Seven columns 0.14 apart run from x = -0.42 to 0.42. Column 3 falls on x = 0, where the
        // door stands, and is left out.
        for (var column = 0; column < 7; column++)
        {
            var x = -0.42f + column * 0.14f;
            if (column == 3) continue;
            // False only when the column is a multiple of 3: column 0 gives 3 % 3 = 0, column 1
            // gives 8 % 3 = 2. So columns 0 and 6 have the gold window below, and the others have
            // it above.
            var lit = (column * 5 + 3) % 3 != 0;
            shapes.Add(Shape.Rect(new Vector2(x, 0.18f), new Vector2(0.07f, 0.12f), lit ? Palette.Gold.WithAlpha(0.85f) : Palette.Night, 0.01f));
            shapes.Add(Shape.Rect(new Vector2(x, -0.05f), new Vector2(0.07f, 0.12f), lit ? Palette.Night : Palette.Gold.WithAlpha(0.6f), 0.01f));
        }
        shapes.Add(Shape.Rect(new Vector2(0f, -0.12f), new Vector2(0.2f, 0.36f), Palette.NightDeep, 0.02f));
        // The two panes span -0.095 to -0.005 and 0.005 to 0.095, which leaves a dark strip of
        // 0.01 between them and a thin frame around.
        shapes.Add(Shape.Rect(new Vector2(-0.05f, -0.13f), new Vector2(0.09f, 0.32f), Palette.Glow.WithAlpha(0.55f)));
        shapes.Add(Shape.Rect(new Vector2(0.05f, -0.13f), new Vector2(0.09f, 0.32f), Palette.Glow.WithAlpha(0.45f)));
        shapes.Add(Shape.Rect(new Vector2(0f, 0.08f), new Vector2(0.26f, 0.03f), Palette.Laser, 0.01f));
        shapes.Add(Shape.Ellipse(new Vector2(0f, -0.31f), new Vector2(0.5f, 0.04f), Palette.Glow.WithAlpha(0.2f)));
        return shapes;
    }

    /// <summary>A location's front at dusk in its own colours: what the loading screen shows before its level.</summary>
    public static Sprite Location(LevelTheme theme)
    {
        var shapes = new List<Shape>
        {
            Shape.Rect(new Vector2(0f, 0.1f), new Vector2(1f, 0.8f), theme.Sky),
            Shape.Rect(new Vector2(0f, -0.05f), new Vector2(1f, 0.3f), theme.Skyline),
            Shape.Rect(new Vector2(0f, -0.02f), new Vector2(0.7f, 0.56f), theme.Facade, 0.01f),
            Shape.Rect(new Vector2(0f, 0.29f), new Vector2(0.76f, 0.05f), theme.Accent, 0.01f),
            Shape.Rect(new Vector2(0f, -0.4f), new Vector2(1f, 0.2f), theme.Floor),
        };
        // Columns run from x = -0.29 to 0.29, so the outer windows end at 0.325, inside the
        // facade's edge at 0.35. Columns 2 and 3, at -0.058 and 0.058, would run into the door,
        // which reaches 0.08 to either side.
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
}
