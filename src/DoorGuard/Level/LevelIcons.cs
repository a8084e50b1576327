using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The level controls' icons and the door modules' pictures, in the -0.5..0.5 box of an image. A module has this one
/// picture wherever it is shown (the shop's card, the energy panel, the tutorial), drawn like its parts on the gate.
/// </summary>
public static class LevelIcons
{
    private static Vector2 V(float x, float y) => new(x, y);

    public static readonly Sprite Pause = new("PauseIcon", [
        Shape.Rect(V(-0.15f, 0f), V(0.18f, 0.62f), Palette.Paper, 0.05f),
        Shape.Rect(V(0.15f, 0f), V(0.18f, 0.62f), Palette.Paper, 0.05f),
    ]);

    public static readonly Sprite Thermometer = new("Thermometer", [
        Shape.Rect(V(0f, 0.08f), V(0.2f, 0.66f), Palette.Paper, 0.1f),
        Shape.Circle(V(0f, -0.28f), 0.18f, Palette.Paper),
        Shape.Rect(V(0f, 0.02f), V(0.08f, 0.48f), Palette.Danger, 0.04f),
        Shape.Circle(V(0f, -0.28f), 0.12f, Palette.Danger),
    ]);

    public static readonly Sprite Bolt = new("Bolt", [
        Shape.Triangle(V(0.12f, 0.46f), V(-0.24f, -0.04f), V(0.04f, -0.04f), Palette.Gold),
        Shape.Triangle(V(-0.04f, 0.06f), V(0.24f, 0.06f), V(-0.12f, -0.46f), Palette.Gold),
    ]);

    /// <summary>Module colours, shared by the door parts and the buttons, so a button reads as its part.</summary>
    public static readonly Color EngineColor = Color.FromHex("#F77F00");
    public static readonly Color ScannerColor = Color.FromHex("#52C7A5");
    public static readonly Color AzotColor = Color.FromHex("#8FD3FF");
    public static readonly Color ReactorColor = Color.FromHex("#C77DFF");

    // A turbine as on the gate: the steel housing, the fan behind its grille, the exhaust flame.
    public static readonly Sprite Engine = new("EngineBadge", EngineShapes());

    public static readonly Sprite Scanner = new("ScannerBadge", [
        // Steel, not ink: the head stands out on the dark cards and plates it sits on.
        Shape.Rect(V(0f, 0.3f), V(0.8f, 0.16f), Palette.SteelDark, 0.05f),
        Shape.Triangle(V(-0.3f, 0.22f), V(0.3f, 0.22f), V(0f, -0.4f), ScannerColor.WithAlpha(0.6f)),
        Shape.Line(V(-0.3f, -0.1f), V(0.3f, -0.1f), 0.06f, Palette.Paper),
        Shape.Circle(V(0f, 0.3f), 0.05f, ScannerColor),
    ]);

    // A tank like those on the gate, with the frost of the gas on it.
    public static readonly Sprite Azot = new("AzotBadge", [
        Shape.Rect(V(0f, -0.06f), V(0.5f, 0.76f), AzotColor, 0.2f),
        Shape.Rect(V(0f, 0.38f), V(0.2f, 0.12f), Palette.SteelDark, 0.03f),
        Shape.Rect(V(-0.13f, -0.06f), V(0.06f, 0.56f), Palette.Paper.WithAlpha(0.35f), 0.03f),
        Shape.Line(V(0.04f, -0.28f), V(0.04f, 0.12f), 0.05f, Palette.Paper),
        Shape.Line(V(-0.13f, -0.18f), V(0.21f, 0.02f), 0.05f, Palette.Paper),
        Shape.Line(V(-0.13f, 0.02f), V(0.21f, -0.18f), 0.05f, Palette.Paper),
    ]);

    // The core glowing on the gate, with the orbits of what it splits.
    public static readonly Sprite Reactor = new("ReactorBadge", [
        Shape.Circle(V(0f, 0f), 0.46f, ReactorColor.WithAlpha(0.3f)),
        Shape.Ellipse(V(0f, 0f), V(0.88f, 0.28f), ReactorColor.WithAlpha(0.6f)),
        Shape.Ellipse(V(0f, 0f), V(0.28f, 0.88f), ReactorColor.WithAlpha(0.6f)),
        Shape.Circle(V(0f, 0f), 0.17f, ReactorColor),
        Shape.Circle(V(0f, 0f), 0.08f, Palette.Paper),
        Shape.Circle(V(0.4f, 0f), 0.05f, Palette.Paper),
        Shape.Circle(V(0f, 0.4f), 0.05f, Palette.Paper),
    ]);

    private static List<Shape> EngineShapes()
    {
        var hub = V(0f, 0.1f);
        var shapes = new List<Shape>
        {
            Shape.Triangle(V(-0.16f, -0.26f), V(0.16f, -0.26f), V(0f, -0.5f), EngineColor),
            Shape.Triangle(V(-0.08f, -0.26f), V(0.08f, -0.26f), V(0f, -0.4f), Palette.Gold),
            Shape.Rect(V(0f, 0.04f), V(0.66f, 0.66f), Palette.SteelDark, 0.2f),
            Shape.Circle(hub, 0.27f, Palette.Ink),
        };
        // Six blades, so the fan does not read as a three-leaved warning sign.
        for (var i = 0; i < 6; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
            var (sin2, cos2) = MathF.SinCos(i * MathF.Tau / 6f + 0.42f);
            shapes.Add(Shape.Triangle(hub, hub + V(cos, sin) * 0.24f, hub + V(cos2, sin2) * 0.24f, EngineColor));
        }
        shapes.Add(Shape.Circle(hub, 0.06f, Palette.Paper));
        return shapes;
    }
}
