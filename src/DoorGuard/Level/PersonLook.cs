using DoorGuard.Engine;
using DoorGuard.Ui;

namespace DoorGuard.Level;

/// <summary>
/// One person template: its proportions, the sprites of its parts (drawn white where the palette
/// tints them) and the six palettes. Feet stand at y 0, the figure faces +x.
/// </summary>
public sealed record PersonLook
{
    public required string Name { get; init; }
    public float LegLength { get; init; } = 0.9f;
    public float LegWidth { get; init; } = 0.2f;
    public float ArmLength { get; init; } = 0.72f;
    public required Sprite Torso { get; init; }
    /// <summary>Height of the torso above the hips; the head sits on top.</summary>
    public float TorsoHeight { get; init; } = 0.95f;
    public required Sprite TorsoDetail { get; init; }
    public float HeadRadius { get; init; } = 0.3f;
    public required Sprite Hair { get; init; }
    public Sprite? Accessory { get; init; }
    public AccessoryMount Mount { get; init; }
    public bool SetableAccessory { get; init; }

    public Color[] Skins { get; init; } = Palette.Skins;
    public required Color[] Clothes { get; init; }
    public Color[] Legs { get; init; } = Palette.Trousers;
    public Color[] Hairs { get; init; } = Palette.Hair;
    public required Color[] Details { get; init; }
    public Color[] Shoes { get; init; } = Palette.Shoes;
}
