/*
 * Builds the vector shapes of a figure facing +x, each drawn around the point it is attached by.
 * Methods make the parts whose size differs between templates; the fixed shapes are static fields,
 * built once and shared. PersonTemplates nests them and gives them tags, by which Person.SetColor
 * later tints them. Torsos and their details do not follow a template's TorsoHeight, so the two
 * must be kept in step by hand, while hair and head accessories are scaled to the head radius.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>
/// The shapes persons are made of. Tinted parts are drawn white so the palette colour shows as is;
/// faces and seams are drawn dark so they stay dark under any tint.
/// </summary>
public static class PersonSprites
{
    /// <summary>
    /// These colours must stay above the sprite fields: static initializers run in textual order,
    /// so a sprite placed before them would be built from default values.
    /// </summary>
    private static readonly Color White = Color.White;
    /// <summary>
    /// Translucent black darkens whatever lies beneath it, so one seam colour suits every palette.
    /// </summary>
    private static readonly Color Seam = Color.FromHex("#00000030");
    private static readonly Color Eye = Color.FromHex("#1E1B24");
    /// <summary>
    /// Cheek and Shine are shapes within the head sprite, so the skin tint falls on them as well.
    /// </summary>
    private static readonly Color Cheek = Color.FromHex("#F08A8A66");
    private static readonly Color Shine = Color.FromHex("#FFFFFF80");

    private static Vector2 V(float x, float y) => new(x, y);

    private static Sprite Make(string name, params Shape[] shapes) => new(name, shapes);

    /// <summary>A head of radius r centred on its origin, looking right.</summary>
    public static Sprite Head(float r) => Make("head",
        Shape.Circle(V(0f, 0f), r, White),
        Shape.Ellipse(V(r * 0.98f, -r * 0.12f), V(r * 0.3f, r * 0.34f), White),
        Shape.Ellipse(V(r * 0.45f, r * 0.12f), V(r * 0.16f, r * 0.26f), Eye),
        Shape.Ellipse(V(r * 0.5f, r * 0.2f), V(r * 0.06f, r * 0.08f), Shine),
        Shape.Ellipse(V(r * 0.35f, -r * 0.3f), V(r * 0.28f, r * 0.16f), Cheek),
        Shape.Line(V(r * 0.45f, -r * 0.52f), V(r * 0.75f, -r * 0.45f), r * 0.08f, Eye));

    /// <summary>A leg or arm hanging down from its joint at the origin.</summary>
    public static Sprite Limb(float length, float width) => Make("limb",
        Shape.Rect(V(0f, -length / 2f), V(width, length + width * 0.5f), White, width / 2f));

    /// <summary>
    /// Centred on the end of the arm, so the two overlap and no gap opens at the wrist.
    /// </summary>
    public static Sprite Hand(float radius) => Make("hand", Shape.Circle(V(0f, 0f), radius, White));

    /// <summary>A shoe under a foot at the origin, toe forward.</summary>
    public static Sprite Shoe(float width) => Make("shoe",
        Shape.Rect(V(width * 0.35f, -0.02f), V(width * 1.6f, 0.14f), White, 0.06f),
        Shape.Rect(V(width * 0.35f, -0.08f), V(width * 1.6f, 0.03f), Seam));

    // Torsos: origin at the hips, up to the shoulders.
    public static readonly Sprite SuitTorso = Make("suit",
        Shape.Rect(V(0f, 0.47f), V(0.62f, 0.98f), White, 0.14f),
        Shape.Line(V(0.12f, 0.95f), V(0.2f, 0.1f), 0.03f, Seam));

    /// <summary>
    /// The skirt is a trapezoid made of two triangles that share the diagonal from (-0.48, -0.1) to
    /// (0.24, 0.5); move a corner in both or a gap opens. The hem hangs 0.1 below the hips and
    /// covers the tops of the legs.
    /// </summary>
    public static readonly Sprite DressTorso = Make("dress",
        Shape.Rect(V(0f, 0.62f), V(0.52f, 0.7f), White, 0.16f),
        Shape.Triangle(V(-0.48f, -0.1f), V(0.5f, -0.1f), V(0.24f, 0.5f), White),
        Shape.Triangle(V(-0.48f, -0.1f), V(0.24f, 0.5f), V(-0.24f, 0.5f), White),
        Shape.Line(V(-0.42f, 0f), V(0.44f, 0f), 0.04f, Seam));

    /// <summary>
    /// The ellipse reaches from -0.09 to 0.93; the small block flattens its narrow top into
    /// shoulders, where the head and arms join.
    /// </summary>
    public static readonly Sprite RoundTorso = Make("round",
        Shape.Ellipse(V(0f, 0.42f), V(0.86f, 1.02f), White),
        Shape.Rect(V(0f, 0.86f), V(0.5f, 0.16f), White, 0.08f));

    /// <summary>
    /// Reaches 1.05 above the hips, to match the Athlete's TorsoHeight of 1.04. A taller value
    /// there would lift the head off the body, as the sprite itself does not stretch.
    /// </summary>
    public static readonly Sprite SlimTorso = Make("slim",
        Shape.Rect(V(0f, 0.52f), V(0.46f, 1.06f), White, 0.18f));

    /// <summary>
    /// The two triangles are collar points rising to 1.12, above the shoulder line; the head is
    /// drawn later and covers part of them.
    /// </summary>
    public static readonly Sprite JacketTorso = Make("jacket",
        Shape.Rect(V(0f, 0.46f), V(0.6f, 0.96f), White, 0.08f),
        Shape.Triangle(V(-0.3f, 0.94f), V(-0.08f, 0.94f), V(-0.2f, 1.12f), White),
        Shape.Triangle(V(0.1f, 0.94f), V(0.32f, 0.94f), V(0.22f, 1.12f), White),
        Shape.Line(V(0.16f, 0.9f), V(0.16f, 0.04f), 0.035f, Seam));

    /// <summary>
    /// Ends at 0.69 for a TorsoHeight of 0.7.
    /// </summary>
    public static readonly Sprite KidTorso = Make("kid",
        Shape.Rect(V(0f, 0.34f), V(0.52f, 0.7f), White, 0.2f));

    // Torso details in the second body colour.
    public static readonly Sprite Tie = Make("tie",
        Shape.Triangle(V(0.14f, 0.92f), V(0.26f, 0.92f), V(0.2f, 0.82f), White),
        Shape.Triangle(V(0.16f, 0.84f), V(0.24f, 0.84f), V(0.2f, 0.32f), White));

    /// <summary>
    /// Shifted to +x, the side the figure faces, so it reads as worn in front.
    /// </summary>
    public static readonly Sprite Apron = Make("apron",
        Shape.Rect(V(0.12f, 0.5f), V(0.4f, 0.5f), White, 0.06f),
        Shape.Rect(V(0.12f, 0.36f), V(0.22f, 0.1f), Seam));

    /// <summary>
    /// The bands are cut for RoundTorso, 0.86 at its widest. Nothing clips a detail to its torso,
    /// so on a slimmer one they would stick out at the sides.
    /// </summary>
    public static readonly Sprite Stripe = Make("stripe",
        Shape.Rect(V(0f, 0.55f), V(0.88f, 0.16f), White),
        Shape.Rect(V(0f, 0.32f), V(0.84f, 0.08f), White));

    /// <summary>
    /// Runs from 0.06 to 1.04, almost the full height of SlimTorso.
    /// </summary>
    public static readonly Sprite SideStripe = Make("sidestripe",
        Shape.Rect(V(0.02f, 0.55f), V(0.1f, 0.98f), White, 0.05f));

    /// <summary>
    /// The band spans x 0.13 to 0.27 and so lies over the seam of JacketTorso at 0.16.
    /// </summary>
    public static readonly Sprite Zip = Make("zip",
        Shape.Rect(V(0.2f, 0.5f), V(0.14f, 0.86f), White),
        Shape.Circle(V(0.2f, 0.62f), 0.035f, Seam),
        Shape.Circle(V(0.2f, 0.38f), 0.035f, Seam));

    /// <summary>
    /// The upper band is as wide as KidTorso, 0.52, and sits just under its shoulders.
    /// </summary>
    public static readonly Sprite Pocket = Make("pocket",
        Shape.Rect(V(0.1f, 0.42f), V(0.26f, 0.2f), White, 0.05f),
        Shape.Rect(V(-0.02f, 0.66f), V(0.52f, 0.1f), White, 0.05f));

    // Hair styles in the second head colour, around a head of radius 0.3 (scaled by the builder).
    public static readonly Sprite ShortHair = Make("short",
        Shape.Ellipse(V(-0.03f, 0.14f), V(0.62f, 0.38f), White),
        Shape.Rect(V(-0.2f, 0f), V(0.22f, 0.34f), White, 0.1f));

    /// <summary>
    /// The knot sits at the back of the head, on the -x side, and overlaps the hair so that both
    /// read as one shape.
    /// </summary>
    public static readonly Sprite Bun = Make("bun",
        Shape.Ellipse(V(-0.04f, 0.12f), V(0.64f, 0.42f), White),
        Shape.Circle(V(-0.22f, 0.3f), 0.15f, White));

    /// <summary>
    /// Four overlapping circles run from the forehead over the crown to the nape and leave the face
    /// free.
    /// </summary>
    public static readonly Sprite Curly = Make("curly",
        Shape.Circle(V(-0.16f, 0.2f), 0.16f, White),
        Shape.Circle(V(0.04f, 0.26f), 0.16f, White),
        Shape.Circle(V(0.2f, 0.2f), 0.12f, White),
        Shape.Circle(V(-0.26f, 0.02f), 0.13f, White));

    /// <summary>
    /// The spikes start near y 0.2, inside a head whose top is at 0.3, so no gap shows between hair
    /// and skull.
    /// </summary>
    public static readonly Sprite Mohawk = Make("mohawk",
        Shape.Triangle(V(-0.24f, 0.2f), V(0.16f, 0.24f), V(-0.1f, 0.62f), White),
        Shape.Triangle(V(-0.06f, 0.22f), V(0.24f, 0.22f), V(0.14f, 0.54f), White));

    /// <summary>
    /// The block hangs down the back to -0.58, past the chin at -0.3, and is drawn over the torso
    /// because hair has the higher sorting order.
    /// </summary>
    public static readonly Sprite LongHair = Make("long",
        Shape.Ellipse(V(-0.02f, 0.14f), V(0.66f, 0.42f), White),
        Shape.Rect(V(-0.2f, -0.22f), V(0.3f, 0.72f), White, 0.14f));

    /// <summary>
    /// Slightly narrower than the head, 0.56 against 0.6, so it stays close to the skull.
    /// </summary>
    public static readonly Sprite Buzz = Make("buzz",
        Shape.Ellipse(V(-0.04f, 0.17f), V(0.56f, 0.28f), White));

    // Accessories keep their own colours.
    public static readonly Sprite Briefcase = Make("briefcase",
        Shape.Rect(V(0.05f, -0.2f), V(0.44f, 0.32f), Color.FromHex("#6D4C3D"), 0.04f),
        Shape.Rect(V(0.05f, 0f), V(0.16f, 0.1f), Color.FromHex("#3E2A22"), 0.03f),
        Shape.Rect(V(0.05f, -0.2f), V(0.44f, 0.04f), Color.FromHex("#3E2A22")));

    /// <summary>
    /// The origin is the hand: the strap peaks just above it and the bag hangs below.
    /// Person.SetColor only hides accessories and does not tint them, so the colours written here
    /// are the ones seen.
    /// </summary>
    public static readonly Sprite Handbag = Make("handbag",
        Shape.Rect(V(0.04f, -0.16f), V(0.3f, 0.24f), Color.FromHex("#B5179E"), 0.08f),
        Shape.Line(V(-0.06f, -0.06f), V(0.04f, 0.06f), 0.03f, Color.FromHex("#7209B7")),
        Shape.Line(V(0.04f, 0.06f), V(0.14f, -0.06f), 0.03f, Color.FromHex("#7209B7")));

    /// <summary>
    /// From here to Hat the origin is the centre of a head of radius 0.3, as for hair. The peak
    /// points to +x, over the face.
    /// </summary>
    public static readonly Sprite Cap = Make("cap",
        Shape.Ellipse(V(0f, 0.2f), V(0.64f, 0.36f), Color.FromHex("#E76F51")),
        Shape.Rect(V(0.28f, 0.12f), V(0.32f, 0.07f), Color.FromHex("#C4513A"), 0.03f));

    /// <summary>
    /// The triangle is the loose end of the knot, behind the head.
    /// </summary>
    public static readonly Sprite Headband = Make("headband",
        Shape.Rect(V(0f, 0.1f), V(0.62f, 0.1f), Color.FromHex("#F72585"), 0.04f),
        Shape.Triangle(V(-0.3f, 0.1f), V(-0.46f, 0.16f), V(-0.42f, -0.02f), Color.FromHex("#F72585")));

    /// <summary>
    /// At radius 0.3 the eye is centred at (0.135, 0.036), behind a lens that spans x 0.05 to 0.31
    /// and y 0 to 0.12. Moving the eye in Head means moving the lens too.
    /// </summary>
    public static readonly Sprite Sunglasses = Make("sunglasses",
        Shape.Rect(V(0.18f, 0.06f), V(0.26f, 0.12f), Color.FromHex("#111118"), 0.04f),
        Shape.Line(V(-0.14f, 0.1f), V(0.1f, 0.08f), 0.03f, Color.FromHex("#111118")),
        Shape.Rect(V(0.22f, 0.08f), V(0.08f, 0.03f), Color.FromHex("#FFFFFF60")));

    /// <summary>
    /// The ribbon comes last because it must lie over the crown, just above the brim.
    /// </summary>
    public static readonly Sprite Hat = Make("hat",
        Shape.Rect(V(0f, 0.22f), V(0.86f, 0.07f), Color.FromHex("#264653"), 0.03f),
        Shape.Rect(V(-0.02f, 0.38f), V(0.48f, 0.3f), Color.FromHex("#264653"), 0.08f),
        Shape.Rect(V(-0.02f, 0.28f), V(0.5f, 0.06f), Color.FromHex("#E9C46A")));

    /// <summary>
    /// Measured from the hips and drawn behind the torso. It reaches x -0.23, just inside the edge
    /// of KidTorso at -0.26, so it seems strapped on; a wider torso would hide more of it.
    /// </summary>
    public static readonly Sprite Backpack = Make("backpack",
        Shape.Rect(V(-0.36f, 0.44f), V(0.26f, 0.5f), Color.FromHex("#F4A261"), 0.1f),
        Shape.Rect(V(-0.4f, 0.34f), V(0.16f, 0.16f), Color.FromHex("#E07A3A"), 0.05f));
}
