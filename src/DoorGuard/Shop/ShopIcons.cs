using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>The boosters' pictures, the coin piles, and the location page's lock and mark, drawn in the -0.5..0.5 box of an image (y up).</summary>
public static class ShopIcons
{
    private static readonly Color Cup = Palette.Paper;
    private static readonly Color Steam = Palette.SteelLight.WithAlpha(0.7f);

    public static readonly Sprite Tea = Drink("Tea", Color.FromHex("#C9822B"), tall: false);
    public static readonly Sprite Cocoa = Drink("Cocoa", Color.FromHex("#6B3E26"), tall: true);

    public static readonly Sprite MulledWine = new("MulledWine", [
        Shape.Triangle(new Vector2(-0.3f, 0.38f), new Vector2(0.3f, 0.38f), new Vector2(0f, -0.02f), Palette.Glass),
        Shape.Triangle(new Vector2(-0.22f, 0.26f), new Vector2(0.22f, 0.26f), new Vector2(0f, 0.02f), Color.FromHex("#9D1C35")),
        Shape.Rect(new Vector2(0f, -0.18f), new Vector2(0.05f, 0.34f), Palette.Glass),
        Shape.Ellipse(new Vector2(0f, -0.36f), new Vector2(0.36f, 0.08f), Palette.Glass),
        Shape.Circle(new Vector2(0.22f, 0.34f), 0.08f, Color.FromHex("#F4A259")),
    ]);

    public static readonly Sprite Cognac = new("Cognac", [
        Shape.Ellipse(new Vector2(0f, 0.05f), new Vector2(0.62f, 0.56f), Palette.Glass),
        Shape.Ellipse(new Vector2(0f, -0.04f), new Vector2(0.5f, 0.3f), Color.FromHex("#B5651D")),
        Shape.Rect(new Vector2(0f, 0.36f), new Vector2(0.36f, 0.08f), Palette.Glass, 0.02f),
        Shape.Rect(new Vector2(0f, -0.3f), new Vector2(0.06f, 0.16f), Palette.Glass),
        Shape.Ellipse(new Vector2(0f, -0.4f), new Vector2(0.34f, 0.07f), Palette.Glass),
    ]);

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

    public static readonly Sprite Check = new("Check", [
        Shape.Circle(Vector2.Zero, 0.5f, Palette.Go),
        Shape.Line(new Vector2(-0.24f, 0.02f), new Vector2(-0.06f, -0.18f), 0.1f, Palette.Paper),
        Shape.Line(new Vector2(-0.06f, -0.18f), new Vector2(0.26f, 0.2f), 0.1f, Palette.Paper),
    ]);

    /// <summary>A pile of <paramref name="coins"/> coins: the gold and silver packs grow with their amount.</summary>
    public static Sprite Pile(string name, Color rim, Color face, int coins)
    {
        var shapes = new List<Shape>();
        for (var i = 0; i < coins; i++)
        {
            var column = i % 3;
            var row = i / 3;
            var centre = new Vector2(-0.22f + column * 0.22f + (row % 2) * 0.11f, -0.26f + row * 0.2f);
            shapes.Add(Shape.Circle(centre, 0.17f, rim));
            shapes.Add(Shape.Circle(centre, 0.12f, face));
        }
        return new Sprite(name, shapes);
    }

    private static Sprite Drink(string name, Color drink, bool tall)
    {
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
