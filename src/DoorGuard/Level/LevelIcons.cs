using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>The level controls' icons and the door modules' badges, in the -0.5..0.5 box of an image.</summary>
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

    public static readonly Sprite Engine = new("EngineBadge", [
        Shape.Circle(V(0f, 0f), 0.42f, Palette.SteelDark),
        Shape.Circle(V(0f, 0f), 0.34f, EngineColor),
        Shape.Triangle(V(0f, 0f), V(-0.08f, 0.32f), V(0.08f, 0.32f), Palette.Ink),
        Shape.Triangle(V(0f, 0f), V(0.28f, -0.1f), V(0.2f, -0.24f), Palette.Ink),
        Shape.Triangle(V(0f, 0f), V(-0.2f, -0.24f), V(-0.28f, -0.1f), Palette.Ink),
        Shape.Circle(V(0f, 0f), 0.08f, Palette.Paper),
    ]);

    public static readonly Sprite Scanner = new("ScannerBadge", [
        Shape.Rect(V(0f, 0.3f), V(0.8f, 0.16f), Palette.Ink, 0.05f),
        Shape.Triangle(V(-0.3f, 0.22f), V(0.3f, 0.22f), V(0f, -0.4f), ScannerColor.WithAlpha(0.6f)),
        Shape.Line(V(-0.3f, -0.1f), V(0.3f, -0.1f), 0.06f, Palette.Paper),
    ]);

    public static readonly Sprite Azot = new("AzotBadge", [
        Shape.Rect(V(0f, -0.05f), V(0.42f, 0.72f), AzotColor, 0.18f),
        Shape.Rect(V(0f, 0.36f), V(0.18f, 0.12f), Palette.SteelDark, 0.03f),
        Shape.Rect(V(0f, -0.02f), V(0.42f, 0.1f), Palette.Paper),
        Shape.Line(V(-0.36f, 0.3f), V(-0.2f, 0.16f), 0.05f, Palette.Paper),
        Shape.Line(V(0.36f, 0.3f), V(0.2f, 0.16f), 0.05f, Palette.Paper),
    ]);

    public static readonly Sprite Reactor = new("ReactorBadge", [
        Shape.Circle(V(0f, 0f), 0.44f, ReactorColor.WithAlpha(0.35f)),
        Shape.Circle(V(0f, 0f), 0.3f, ReactorColor),
        Shape.Circle(V(0f, 0f), 0.14f, Palette.Paper),
        Shape.Line(V(-0.44f, 0f), V(0.44f, 0f), 0.05f, Palette.Ink),
        Shape.Line(V(0f, -0.44f), V(0f, 0.44f), 0.05f, Palette.Ink),
    ]);
}
