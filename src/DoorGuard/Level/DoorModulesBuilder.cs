using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The parts each door module shows on the gate, all hidden until a module is fitted: twin turbines,
/// a scanning arch with its light curtain, two nitrogen tanks, a glowing reactor core with its coils.
/// The module table names which drawing each module uses.
/// The left parts stand on the street side of the gate, the right ones on the hall side.
/// </summary>
public static class DoorModulesBuilder
{
    // Over the gate's wall and leaves, so the parts read as mounted on the frame.
    private const int PartOrder = 145;
    private const float Side = LevelSceneBuilder.GateWidth / 2f + 0.32f;

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Builds every module's parts under the door, hidden, and hands them to its module system.</summary>
    public static void Fit(DoorModules modules, Transform door)
    {
        foreach (var module in DoorModuleTable.All)
            modules.Parts[module.Id] = [.. module.Parts.Select(part => Part(door, part))];
    }

    /// <summary>
    /// The door button is the pass verdict, which sends the person through the door: its press effect
    /// follows the fitted module, and returns to the plain press of every button.
    /// </summary>
    public static void Presets(DoorModules modules, ButtonEffect? doorButton)
    {
        modules.DoorButton = doorButton;
        modules.DefaultPreset = ButtonEffectPresets.Get(ButtonEffectPresets.Button);
        foreach (var module in DoorModuleTable.All) modules.Presets[module.Id] = ButtonEffectPresets.Get(module.Preset);
    }

    public static ModulePart[] Turbines() => [new("_engineLeft", -Side, Turbine(flip: false)), new("_engineRight", Side, Turbine(flip: true))];

    public static ModulePart[] ScanGate() => [new("_scanner", 0f, ScanArch()), new("_scannerLeft", -Side, ScanPost()), new("_scannerRight", Side, ScanPost())];

    public static ModulePart[] Tanks() => [new("_azotLeft", -Side - 0.05f, Tank()), new("_azotRight", Side + 0.05f, Tank())];

    public static ModulePart[] ReactorCore() => [new("_reactor", 0f, Core()), new("_reactorLeft", -Side, Coil()), new("_reactorRight", Side, Coil())];

    private static Transform Part(Transform door, ModulePart look)
    {
        var part = new GameObject(look.Name, door);
        part.Transform.LocalPosition = new Vector3(look.X, 0f, 0f);
        part.Add(new SpriteRenderer { Sprite = new Sprite(look.Name, look.Shapes), SortingOrder = PartOrder });
        part.SetActive(false);
        return part.Transform;
    }

    // Heights below are from the gate's floor line.
    private const float H = LevelSceneBuilder.GateHeight;

    private static Shape[] Turbine(bool flip)
    {
        var s = flip ? -1f : 1f;
        var c = LevelIcons.EngineColor;
        return
        [
            Shape.Rect(V(0f, H * 0.62f), V(0.5f, 1.3f), Palette.SteelDark, 0.16f),
            Shape.Circle(V(0f, H * 0.72f), 0.22f, Palette.Ink),
            Shape.Triangle(V(0f, H * 0.72f), V(-0.05f * s, H * 0.72f + 0.2f), V(0.08f * s, H * 0.72f + 0.19f), c),
            Shape.Triangle(V(0f, H * 0.72f), V(0.19f * s, H * 0.72f - 0.05f), V(0.12f * s, H * 0.72f - 0.16f), c),
            Shape.Triangle(V(0f, H * 0.72f), V(-0.17f * s, H * 0.72f - 0.1f), V(-0.19f * s, H * 0.72f + 0.04f), c),
            Shape.Circle(V(0f, H * 0.72f), 0.05f, Palette.Paper),
            // Exhaust glow under the housing.
            Shape.Triangle(V(-0.14f, H * 0.42f), V(0.14f, H * 0.42f), V(0f, H * 0.26f), c.WithAlpha(0.8f)),
        ];
    }

    private static Shape[] ScanArch() =>
    [
        Shape.Rect(V(0f, H + 0.05f), V(LevelSceneBuilder.GateWidth + 0.5f, 0.3f), Palette.Ink, 0.1f),
        Shape.Rect(V(0f, H + 0.05f), V(LevelSceneBuilder.GateWidth * 0.8f, 0.08f), LevelIcons.ScannerColor),
        Shape.Rect(V(0f, H / 2f), V(LevelSceneBuilder.GateWidth * 0.9f, H), LevelIcons.ScannerColor.WithAlpha(0.22f)),
        Shape.Line(V(-LevelSceneBuilder.GateWidth * 0.45f, H * 0.55f), V(LevelSceneBuilder.GateWidth * 0.45f, H * 0.55f), 0.05f, LevelIcons.ScannerColor),
    ];

    private static Shape[] ScanPost() =>
    [
        Shape.Rect(V(0f, H * 0.5f), V(0.18f, H * 0.95f), Palette.Ink, 0.06f),
        Shape.Circle(V(0f, H * 0.75f), 0.08f, LevelIcons.ScannerColor),
        Shape.Circle(V(0f, H * 0.5f), 0.08f, LevelIcons.ScannerColor),
        Shape.Circle(V(0f, H * 0.25f), 0.08f, LevelIcons.ScannerColor),
    ];

    private static Shape[] Tank() =>
    [
        Shape.Rect(V(0f, 0.7f), V(0.46f, 1.4f), LevelIcons.AzotColor, 0.2f),
        Shape.Rect(V(0f, 0.9f), V(0.46f, 0.12f), Palette.Paper),
        Shape.Rect(V(0f, 1.48f), V(0.2f, 0.16f), Palette.SteelDark, 0.04f),
        Shape.Line(V(0f, 1.55f), V(0f, H * 0.85f), 0.07f, Palette.SteelDark),
        // Frost clouds at the valve.
        Shape.Circle(V(-0.12f, 1.7f), 0.12f, Palette.Paper.WithAlpha(0.7f)),
        Shape.Circle(V(0.1f, 1.82f), 0.1f, Palette.Paper.WithAlpha(0.6f)),
    ];

    private static Shape[] Core() =>
    [
        Shape.Circle(V(0f, H + 0.6f), 0.55f, LevelIcons.ReactorColor.WithAlpha(0.3f)),
        Shape.Circle(V(0f, H + 0.6f), 0.36f, Palette.Ink),
        Shape.Circle(V(0f, H + 0.6f), 0.26f, LevelIcons.ReactorColor),
        Shape.Circle(V(0f, H + 0.6f), 0.11f, Palette.Paper),
    ];

    private static Shape[] Coil() =>
    [
        Shape.Rect(V(0f, H * 0.55f), V(0.22f, H * 0.8f), Palette.InkSoft, 0.08f),
        Shape.Rect(V(0f, H * 0.8f), V(0.36f, 0.1f), LevelIcons.ReactorColor),
        Shape.Rect(V(0f, H * 0.6f), V(0.36f, 0.1f), LevelIcons.ReactorColor),
        Shape.Rect(V(0f, H * 0.4f), V(0.36f, 0.1f), LevelIcons.ReactorColor),
        Shape.Rect(V(0f, H * 0.2f), V(0.36f, 0.1f), LevelIcons.ReactorColor),
    ];
}
