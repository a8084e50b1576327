/*
 * Draws the shop's pictures from plain lines, rectangles, circles and ellipses, with no image
 * files. Fixed pictures are static sprites built once, when the class is first used, and shared by
 * every screen that shows them; Pile builds a new sprite on each call from a name, two colours and
 * a coin count. Within a sprite the order of the shapes matters, as later ones cover earlier ones.
 * The order of the fields matters too: static fields initialise from top to bottom, so a colour
 * has to stand above the sprites that use it.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The boosters' pictures, the coin piles, and the location page's lock and mark, drawn in the -0.5..0.5 box of an image (y up).</summary>
public static class ShopIcons
{
    /// <summary>
    /// Read by Drink while Tea and Cocoa initialise, so both colours must stay above them; further
    /// down they would still be unset when the cups are drawn.
    /// </summary>
    private static readonly Color Cup = Palette.Paper;
    private static readonly Color Steam = Palette.SteelLight.WithAlpha(0.7f);

    public static readonly Sprite Tea = Drink("Tea", Color.FromHex("#C9822B"), tall: false);
    public static readonly Sprite Cocoa = Drink("Cocoa", Color.FromHex("#6B3E26"), tall: true);

    private static readonly Color Wine = Color.FromHex("#9D1C35");
    private static readonly Color Orange = Color.FromHex("#F4A259");
    private static readonly Color Cinnamon = Color.FromHex("#8B4A22");
    // Opaque, so the handle's strokes do not show where they overlap.
    private static readonly Color Handle = Palette.Glass.WithAlpha(1f);

    // Hot wine in a glass mug: the handle and the thick foot of the glass, an orange slice on the rim, a cinnamon stick and steam.
    public static readonly Sprite MulledWine = new("MulledWine", [
        Shape.Line(new Vector2(0.2f, 0.1f), new Vector2(0.36f, 0.1f), 0.07f, Handle),
        Shape.Line(new Vector2(0.36f, 0.1f), new Vector2(0.36f, -0.2f), 0.07f, Handle),
        Shape.Line(new Vector2(0.36f, -0.2f), new Vector2(0.2f, -0.2f), 0.07f, Handle),
        Shape.Rect(new Vector2(-0.05f, -0.08f), new Vector2(0.52f, 0.62f), Palette.Glass, 0.07f),
        Shape.Rect(new Vector2(-0.05f, -0.1f), new Vector2(0.42f, 0.46f), Wine, 0.05f),
        Shape.Rect(new Vector2(-0.05f, 0.11f), new Vector2(0.42f, 0.05f), Color.FromHex("#C4384F"), 0.02f),
        Shape.Line(new Vector2(0.06f, 0.1f), new Vector2(0.18f, 0.42f), 0.07f, Cinnamon),
        Shape.Rect(new Vector2(-0.05f, -0.36f), new Vector2(0.52f, 0.06f), Palette.SteelLight, 0.03f),
        Shape.Circle(new Vector2(-0.27f, 0.2f), 0.12f, Orange),
        Shape.Circle(new Vector2(-0.27f, 0.2f), 0.085f, Color.FromHex("#FFD08A")),
        Shape.Line(new Vector2(-0.27f, 0.12f), new Vector2(-0.27f, 0.28f), 0.02f, Orange),
        Shape.Line(new Vector2(-0.35f, 0.2f), new Vector2(-0.19f, 0.2f), 0.02f, Orange),
        Shape.Line(new Vector2(-0.08f, 0.28f), new Vector2(-0.03f, 0.46f), 0.04f, Steam),
        Shape.Line(new Vector2(0.05f, 0.3f), new Vector2(0.1f, 0.46f), 0.04f, Steam),
    ]);

    /// <summary>
    /// The parts overlap slightly so that no gap shows: the bowl reaches down to -0.23 and the stem
    /// up to -0.22. The drink spans -0.19 to 0.11, inside the bowl, and follows it in order to stay
    /// visible.
    /// </summary>
    public static readonly Sprite Cognac = new("Cognac", [
        Shape.Ellipse(new Vector2(0f, 0.05f), new Vector2(0.62f, 0.56f), Palette.Glass),
        Shape.Ellipse(new Vector2(0f, -0.04f), new Vector2(0.5f, 0.3f), Color.FromHex("#B5651D")),
        Shape.Rect(new Vector2(0f, 0.36f), new Vector2(0.36f, 0.08f), Palette.Glass, 0.02f),
        Shape.Rect(new Vector2(0f, -0.3f), new Vector2(0.06f, 0.16f), Palette.Glass),
        Shape.Ellipse(new Vector2(0f, -0.4f), new Vector2(0.34f, 0.07f), Palette.Glass),
    ]);

    /// <summary>
    /// The body comes after the shackle's five strokes and hides their feet: its top edge is at
    /// -0.16 + 0.28 = 0.12, while the legs start at 0.1. The keyhole comes last, on top of the
    /// body.
    /// </summary>
    public static readonly Sprite Lock = new("Lock", [
        Shape.Line(new Vector2(-0.2f, 0.1f), new Vector2(-0.2f, 0.3f), 0.09f, Palette.SteelLight),
        Shape.Line(new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.3f), 0.09f, Palette.SteelLight),
        Shape.Line(new Vector2(-0.2f, 0.3f), new Vector2(-0.1f, 0.42f), 0.09f, Palette.SteelLight),
        Shape.Line(new Vector2(0.2f, 0.3f), new Vector2(0.1f, 0.42f), 0.09f, Palette.SteelLight),
        Shape.Line(new Vector2(-0.1f, 0.42f), new Vector2(0.1f, 0.42f), 0.09f, Palette.SteelLight),
        Shape.Rect(new Vector2(0f, -0.16f), new Vector2(0.7f, 0.56f), Palette.Gold, 0.08f),
        Shape.Circle(new Vector2(0f, -0.1f), 0.07f, Palette.Ink),
        Shape.Rect(new Vector2(0f, -0.22f), new Vector2(0.05f, 0.14f), Palette.Ink),
    ]);

    /// <summary>
    /// The disc's radius of 0.5 fills the whole box. Both strokes share the point (-0.06, -0.18),
    /// which joins them into one tick.
    /// </summary>
    public static readonly Sprite Check = new("Check", [
        Shape.Circle(Vector2.Zero, 0.5f, Palette.Go),
        Shape.Line(new Vector2(-0.24f, 0.02f), new Vector2(-0.06f, -0.18f), 0.1f, Palette.Paper),
        Shape.Line(new Vector2(-0.06f, -0.18f), new Vector2(0.26f, 0.2f), 0.1f, Palette.Paper),
    ]);

    /// <summary>A pile of <paramref name="coins"/> coins: the gold and silver packs grow with their amount.</summary>
    public static Sprite Pile(string name, Color rim, Color face, int coins)
    {
        // ShopCatalogue.IconOf passes 2 + index * 2 coins, so the first pack shows 2 and the third
        // 6. A count of zero or less gives a sprite without shapes.
        var shapes = new List<Shape>();
        for (var i = 0; i < coins; i++)
        {
            var column = i % 3;
            var row = i / 3;
            // Three coins a row, filled from the bottom, with odd rows shifted by half a column.
            // Coin 4 is column 1 of row 1, so it lies at (0.11, -0.06). The last coin of a shifted
            // row is centred at 0.33 and with its 0.17 radius just reaches the box's right edge; a
            // wider step would push it out.
            var centre = new Vector2(-0.22f + column * 0.22f + (row % 2) * 0.11f, -0.26f + row * 0.2f);
            // The rim goes in before the smaller face, leaving a ring 0.05 wide; swapped, the rim
            // would hide the face.
            shapes.Add(Shape.Circle(centre, 0.17f, rim));
            shapes.Add(Shape.Circle(centre, 0.12f, face));
        }
        return new Sprite(name, shapes);
    }

    /// <summary>
    /// Tall and short cups share the handle, saucer and steam, so those positions must suit both
    /// heights. The handle starts at x 0.26, inside the cup's edge at 0.28, and the steam starts at
    /// 0.22, above even the tall rim.
    /// </summary>
    private static Sprite Drink(string name, Color drink, bool tall)
    {
        // The cup is centred on -0.1, so its rim is at 0.18 when tall and 0.11 when short. The
        // strip of drink sits 0.05 below the rim, at 0.13 or 0.06, and follows the height by
        // itself.
        var height = tall ? 0.56f : 0.42f;
        return new Sprite(name, [
            Shape.Line(new Vector2(0.26f, 0.04f), new Vector2(0.4f, 0.04f), 0.06f, Cup),
            Shape.Line(new Vector2(0.4f, 0.04f), new Vector2(0.4f, -0.16f), 0.06f, Cup),
            Shape.Line(new Vector2(0.4f, -0.16f), new Vector2(0.26f, -0.16f), 0.06f, Cup),
            Shape.Rect(new Vector2(0f, -0.1f), new Vector2(0.56f, height), Cup, 0.08f),
            Shape.Rect(new Vector2(0f, -0.1f + height / 2f - 0.05f), new Vector2(0.48f, 0.06f), drink, 0.02f),
            Shape.Ellipse(new Vector2(0f, -0.36f), new Vector2(0.8f, 0.08f), Palette.SteelLight),
            Shape.Line(new Vector2(-0.1f, 0.22f), new Vector2(-0.04f, 0.42f), 0.04f, Steam),
            Shape.Line(new Vector2(0.08f, 0.22f), new Vector2(0.14f, 0.42f), 0.04f, Steam),
        ]);
    }
}
