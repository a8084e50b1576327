/*
 * Composes the settings panel's pictures from simple shapes, once, as static sprites.
 * SettingsPanelBuilder hands them to SettingsPanel, which swaps the on and off sprite of a toggle
 * as its state changes. An off picture repeats the symbol in the dim colour and adds a mark after
 * it, so the mark lies on top.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Settings;

/// <summary>The settings panel's toggle pictures, drawn in the -0.5..0.5 box of an image (y up).</summary>
public static class SettingsIcons
{
    /// <summary>
    /// Static fields are set in the order they are written: below the sprites, these two would
    /// still be default colours when the shapes are made.
    /// </summary>
    private static readonly Color Lit = Palette.Paper;
    private static readonly Color Dim = Palette.Steel;

    public static readonly Sprite MusicOn = new("MusicOn", Note(Lit));
    public static readonly Sprite MusicOff = new("MusicOff", [.. Note(Dim), .. Slash()]);
    public static readonly Sprite SoundOn = new("SoundOn", [.. Speaker(Lit), .. Waves()]);
    public static readonly Sprite SoundOff = new("SoundOff", [.. Speaker(Dim), .. Cross()]);
    /// <summary>The chosen frame rate: a lit dot.</summary>
    public static readonly Sprite Chosen = new("FpsOn", [Shape.Circle(Vector2.Zero, 0.5f, Palette.Gold), Shape.Circle(Vector2.Zero, 0.22f, Palette.Paper)]);
    /// <summary>The frame rate not chosen: an empty ring.</summary>
    public static readonly Sprite NotChosen = new("FpsOff", [Shape.Circle(Vector2.Zero, 0.5f, Palette.Steel), Shape.Circle(Vector2.Zero, 0.36f, Palette.NightDeep)]);

    private static List<Shape> Note(Color color) =>
    [
        Shape.Ellipse(new Vector2(-0.2f, -0.28f), new Vector2(0.3f, 0.22f), color),
        Shape.Ellipse(new Vector2(0.22f, -0.2f), new Vector2(0.3f, 0.22f), color),
        Shape.Line(new Vector2(-0.07f, -0.28f), new Vector2(-0.07f, 0.34f), 0.07f, color),
        Shape.Line(new Vector2(0.35f, -0.2f), new Vector2(0.35f, 0.42f), 0.07f, color),
        Shape.Line(new Vector2(-0.07f, 0.32f), new Vector2(0.35f, 0.4f), 0.12f, color),
    ];

    /// <summary>
    /// The horn is a four-sided shape cut into two triangles along one diagonal. Its narrow end is
    /// 0.26 high like the box and starts at -0.24, inside the box's right edge at -0.22, so no seam
    /// shows.
    /// </summary>
    private static List<Shape> Speaker(Color color) =>
    [
        Shape.Rect(new Vector2(-0.3f, 0f), new Vector2(0.16f, 0.26f), color),
        Shape.Triangle(new Vector2(-0.24f, 0.13f), new Vector2(0.02f, 0.36f), new Vector2(0.02f, -0.36f), color),
        Shape.Triangle(new Vector2(-0.24f, 0.13f), new Vector2(-0.24f, -0.13f), new Vector2(0.02f, -0.36f), color),
    ];

    private static List<Shape> Waves()
    {
        var shapes = new List<Shape>();
        foreach (var radius in new[] { 0.2f, 0.36f })
        {
            const int steps = 6;
            for (var i = 0; i < steps; i++)
            {
                // Each arc runs from -0.9 to 0.9 radians in six chords of 0.3: i = 0 gives -0.9 to
                // -0.6, i = 5 gives 0.6 to 0.9. Multiplying by 1.8f first keeps the division in
                // floats.
                var a0 = -0.9f + 1.8f * i / steps;
                var a1 = -0.9f + 1.8f * (i + 1) / steps;
                shapes.Add(Shape.Line(Arc(radius, a0), Arc(radius, a1), 0.06f, Lit));
            }
        }
        return shapes;
    }

    /// <summary>
    /// The arcs centre on x = 0.06, just right of the horn's mouth at 0.02; the wider one reaches
    /// 0.42, inside the box.
    /// </summary>
    private static Vector2 Arc(float radius, float angle) => new(0.06f + radius * MathF.Cos(angle), radius * MathF.Sin(angle));

    /// <summary>
    /// Takes the place of the waves, right of the horn.
    /// </summary>
    private static List<Shape> Cross() =>
    [
        Shape.Line(new Vector2(0.14f, 0.16f), new Vector2(0.44f, -0.16f), 0.08f, Palette.Danger),
        Shape.Line(new Vector2(0.14f, -0.16f), new Vector2(0.44f, 0.16f), 0.08f, Palette.Danger),
    ];

    private static List<Shape> Slash() => [Shape.Line(new Vector2(-0.42f, -0.42f), new Vector2(0.42f, 0.42f), 0.09f, Palette.Danger)];
}
