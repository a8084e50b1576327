using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The guard's bones and flat pictures, facing left towards the gate, hips at the origin behind the desk.
/// Everything sorts behind the passers-by and the desk, as a seated guard should; the hands rest on the
/// desk top without overlapping it. Both figures share this rig; only the cup's bone differs: it stands on the desk or sits in the near hand,
/// in the same place at rest, so a change of figure does not show.
/// </summary>
public static class GuardRig
{
    private const float UpperArm = 0.55f;
    private const float Forearm = 0.33f;
    private const float Sleeve = 0.22f;

    private static readonly Color Uniform = Palette.InkSoft;
    private static readonly Color Dark = Palette.Ink;
    private static readonly Color Skin = Palette.Skins[1];
    private static readonly Color SkinShade = Palette.Skins[2];

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The bones, parents first; the near arm and the cup sort over the body.</summary>
    public static List<BoneSetup> Bones(bool cupInHand)
    {
        const int front = 7;
        var bones = new List<BoneSetup>
        {
            new("hips", null, V(0f, 0f)),
            new("torso", "hips", V(0f, 0f), 0f, Torso, 2),
            new("armBack", "torso", V(0.2f, 1.22f), -8f, Limb(UpperArm), 1),
            new("forearmBack", "armBack", V(0f, -UpperArm), -62f, Limb(Forearm), 1),
            new("handBack", "forearmBack", V(0f, -Forearm), 0f, Hand, 1),
            new("head", "torso", V(0f, 1.42f), 0f, Head, 3),
            new("eye", "head", V(-0.2f, 0.34f), 0f, Eye, 4),
            new("mouth", "head", V(-0.21f, 0.13f), 0f, Mouth, 4) { Scale = V(1f, 0.3f) },
            // The lid hangs from the brow; opening it is scaling it down to a sliver.
            new("eyelid", "head", V(-0.2f, 0.44f), 0f, Lid, 5) { Scale = V(1f, 0.1f) },
            new("cap", "head", V(0.02f, 0.62f), 0f, Cap, 6),
            new("armFront", "torso", V(-0.12f, 1.2f), -15f, Limb(UpperArm), front),
            new("forearmFront", "armFront", V(0f, -UpperArm), -75f, Limb(Forearm), front + 1),
            new("handFront", "forearmFront", V(0f, -Forearm), 0f, Hand, front + 3),
        };
        var (at, rotation) = RootPose(bones, "handFront");
        bones.Add(cupInHand
            ? new BoneSetup("cup", "handFront", Vector2.Zero, -rotation, Cup, front + 2)
            : new BoneSetup("cup", null, at, 0f, Cup, front + 2));
        return bones;
    }

    /// <summary>Where a bone sits in the figure's own space at rest, from the setup chain.</summary>
    private static (Vector2 At, float Rotation) RootPose(List<BoneSetup> bones, string name)
    {
        var bone = bones.Find(b => b.Name == name)!;
        if (bone.Parent is null) return (bone.Position, bone.Rotation);
        var (parentAt, parentRotation) = RootPose(bones, bone.Parent);
        var offset = Vector2.Transform(bone.Position, Matrix3x2.CreateRotation(parentRotation * (MathF.PI / 180f)));
        return (parentAt + offset, parentRotation + bone.Rotation);
    }

    // The torso rises from the hips; its lower half stays hidden behind the desk.
    private static readonly Sprite Torso = new("guardTorso", [
        Shape.Rect(V(0f, 0.72f), V(0.9f, 1.44f), Uniform, 0.24f),
        Shape.Triangle(V(-0.22f, 1.4f), V(0.06f, 1.4f), V(-0.08f, 1.12f), Palette.Paper),
        Shape.Rect(V(-0.08f, 1.2f), V(0.05f, 0.22f), Dark),
        Shape.Rect(V(-0.22f, 1.36f), V(0.34f, 0.1f), Palette.Gold, 0.05f),
        Shape.Rect(V(0.16f, 1.36f), V(0.34f, 0.1f), Palette.Gold, 0.05f),
        Shape.Circle(V(-0.26f, 0.98f), 0.08f, Palette.Gold),
        Shape.Circle(V(-0.26f, 0.98f), 0.04f, Palette.GoldDark),
    ]);

    private static readonly Sprite Head = new("guardHead", [
        Shape.Circle(V(0f, 0.3f), 0.36f, Skin),
        Shape.Ellipse(V(0.2f, 0.5f), V(0.36f, 0.22f), Palette.Hair[0]),
        Shape.Circle(V(0.2f, 0.26f), 0.075f, SkinShade),
        Shape.Ellipse(V(-0.36f, 0.26f), V(0.14f, 0.12f), SkinShade),
        Shape.Line(V(-0.28f, 0.45f), V(-0.12f, 0.47f), 0.04f, Dark),
    ]);

    private static readonly Sprite Eye = new("guardEye", [Shape.Ellipse(V(0f, 0f), V(0.1f, 0.14f), Dark)]);

    private static readonly Sprite Mouth = new("guardMouth", [Shape.Ellipse(V(0f, 0f), V(0.14f, 0.1f), Dark)]);

    private static readonly Sprite Lid = new("guardLid", [Shape.Rect(V(0f, -0.08f), V(0.16f, 0.17f), Skin, 0.06f)]);

    private static readonly Sprite Cap = new("guardCap", [
        Shape.Rect(V(0f, 0.04f), V(0.8f, 0.26f), Dark, 0.08f),
        Shape.Rect(V(-0.22f, -0.08f), V(0.9f, 0.08f), Dark, 0.03f),
        Shape.Rect(V(0f, -0.04f), V(0.8f, 0.05f), Palette.Gold),
        Shape.Circle(V(-0.14f, 0.06f), 0.07f, Palette.Gold),
    ]);

    private static readonly Sprite Hand = new("guardHand", [Shape.Circle(V(0f, 0f), 0.11f, Skin)]);

    // A mug held by its side, the hand's grip at the origin.
    private static readonly Sprite Cup = new("guardCup", [
        Shape.Rect(V(-0.04f, 0.09f), V(0.25f, 0.29f), Palette.Danger, 0.05f),
        Shape.Rect(V(-0.04f, 0.1f), V(0.25f, 0.07f), Palette.Paper),
        Shape.Rect(V(-0.04f, 0.22f), V(0.18f, 0.035f), Palette.GoldDark),
    ]);

    private static Sprite Limb(float length) => new("guardLimb", [
        Shape.Rect(V(0f, -length / 2f), V(Sleeve, length + Sleeve * 0.5f), Dark, Sleeve / 2f),
    ]);
}
