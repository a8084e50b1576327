/*
 * Holds the fixed colours and hall decoration of each location as shared, read-only LevelTheme
 * objects. LevelSceneBuilder takes a location's theme, uses its sky colour as the camera
 * background and passes the theme on to the art code, while LevelScenes puts its name into the
 * scene's name. Three themes list their decoration shape by shape; the library and the shop get
 * theirs from Shelves. Shapes are listed back to front, so their order matters.
 */
using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>The looks of the five locations.</summary>
public static class LevelThemes
{
    private static Color C(string hex) => Color.FromHex(hex);
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// The stripe across the sign has the hall's colour and the sign itself the accent's, each
    /// written out again as a literal, so recolouring the hall or accent means changing both
    /// places.
    /// </summary>
    public static readonly LevelTheme DepartmentStore = new()
    {
        Name = "department store", Sky = C("#BDE0FE"), Skyline = C("#A2C4E8"), Facade = C("#E9D8A6"),
        Hall = C("#FFF1E6"), HallTrim = C("#F4D6CC"), Floor = C("#D4A373"), Accent = C("#E76F51"),
        Decor = new Sprite("store", [
            Shape.Rect(V(-2.2f, 0.6f), V(2.2f, 2.6f), C("#CDEDF6"), 0.1f),
            Shape.Rect(V(-2.2f, -0.6f), V(2.2f, 0.12f), C("#B08968")),
            Shape.Circle(V(-2.7f, 1.2f), 0.22f, C("#F28482")),
            Shape.Rect(V(-2.7f, 0.35f), V(0.5f, 1.1f), C("#F28482"), 0.18f),
            Shape.Circle(V(-1.7f, 1.2f), 0.22f, C("#84A59D")),
            Shape.Rect(V(-1.7f, 0.35f), V(0.5f, 1.1f), C("#84A59D"), 0.18f),
            Shape.Rect(V(0.35f, 1.8f), V(2.0f, 0.5f), C("#E76F51"), 0.2f),
            Shape.Rect(V(0.35f, 1.8f), V(1.6f, 0.12f), C("#FFF1E6")),
        ]),
    };

    public static readonly LevelTheme Library = new()
    {
        Name = "library", Sky = C("#CDE7B0"), Skyline = C("#A3BFA8"), Facade = C("#B5838D"),
        Hall = C("#EDE0D4"), HallTrim = C("#DDB892"), Floor = C("#7F5539"), Accent = C("#6B705C"),
        Decor = Shelves("library", C("#9C6644"), [C("#BC4749"), C("#386641"), C("#F2E8CF"), C("#6A994E"), C("#264653")]),
    };

    /// <summary>
    /// The dark frame comes first and the two panes cover it. The frame spans x from -3.6 to 1.2
    /// and the panes -3.5 to -1.3 and -1.1 to 1.1, which leaves a border of 0.1 at the sides and a
    /// bar of 0.2 between them.
    /// </summary>
    public static readonly LevelTheme BusinessCentre = new()
    {
        Name = "business centre", Sky = C("#A9D6E5"), Skyline = C("#89C2D9"), Facade = C("#61A5C2"),
        Hall = C("#E0E1DD"), HallTrim = C("#C9CCD1"), Floor = C("#778DA9"), Accent = C("#1B263B"),
        Decor = new Sprite("business", [
            Shape.Rect(V(-1.2f, 0.9f), V(4.8f, 3f), C("#415A77"), 0.08f),
            Shape.Rect(V(-2.4f, 0.9f), V(2.2f, 2.7f), C("#A9D6E5")),
            Shape.Rect(V(0f, 0.9f), V(2.2f, 2.7f), C("#A9D6E5")),
            Shape.Line(V(-3.4f, 0.2f), V(-1.6f, 1.8f), 0.12f, C("#FFFFFF80")),
            Shape.Line(V(-1f, 0.2f), V(0.8f, 1.8f), 0.12f, C("#FFFFFF80")),
            Shape.Rect(V(2.6f, -0.2f), V(0.5f, 1f), C("#2D6A4F"), 0.2f),
            Shape.Circle(V(2.6f, 0.35f), 0.4f, C("#52B788")),
        ]),
    };

    /// <summary>
    /// The two curtains mirror each other about x = 0 and start at the ends of the 6.6-wide top
    /// band, overlapping its lower edge by 0.05 so no gap shows. The face's eyes and mouth repeat
    /// the hall colour, so they look cut through to the wall.
    /// </summary>
    public static readonly LevelTheme Theatre = new()
    {
        Name = "theatre", Sky = C("#FFCDB2"), Skyline = C("#E5989B"), Facade = C("#6D597A"),
        Hall = C("#5C2A3A"), HallTrim = C("#7D3C50"), Floor = C("#3D1F2A"), Accent = C("#F4C430"),
        Decor = new Sprite("theatre", [
            Shape.Rect(V(0f, 2.3f), V(6.6f, 0.5f), C("#9D0208"), 0.1f),
            Shape.Triangle(V(-3.3f, 2.1f), V(-1.6f, 2.1f), V(-3.3f, -1.2f), C("#B5172A")),
            Shape.Triangle(V(3.3f, 2.1f), V(1.6f, 2.1f), V(3.3f, -1.2f), C("#B5172A")),
            Shape.Circle(V(0f, 0.8f), 0.7f, C("#F4C430")),
            Shape.Circle(V(-0.22f, 0.92f), 0.1f, C("#5C2A3A")),
            Shape.Circle(V(0.22f, 0.92f), 0.1f, C("#5C2A3A")),
            Shape.Line(V(-0.3f, 0.55f), V(0.3f, 0.55f), 0.08f, C("#5C2A3A")),
        ]),
    };

    public static readonly LevelTheme Shop = new()
    {
        Name = "shop", Sky = C("#FDE2E4"), Skyline = C("#FAD2E1"), Facade = C("#8EECF5"),
        Hall = C("#F1FAEE"), HallTrim = C("#D8F3DC"), Floor = C("#A8DADC"), Accent = C("#457B9D"),
        Decor = Shelves("shop", C("#457B9D"), [C("#E63946"), C("#F4A261"), C("#2A9D8F"), C("#FFB703"), C("#8338EC")]),
    };

    /// <summary>Three shelf boards with a row of goods on each.</summary>
    // Decor ends left of the energy button's column (about 1.4 right of the decor's origin), so the button never stands on it.
    private static Sprite Shelves(string name, Color board, Color[] goods)
    {
        // The goods array must hold at least one colour, since its length is the divisor when a
        // colour is picked.
        var shapes = new List<Shape>();
        for (var row = 0; row < 3; row++)
        {
            var y = -0.6f + row * 1.1f;
            // Boards run from x = -2.7 to 1.3, just inside the limit of 1.4; a wider or shifted
            // board could cross it.
            shapes.Add(Shape.Rect(V(-0.7f, y), V(4f, 0.14f), board));
            for (var i = 0; i < 9; i++)
            {
                // The remainder gives one of four heights, 0.5 to 0.74, in a fixed pattern that
                // looks uneven: the first row starts 0.5, 0.74, 0.66, 0.58. The tallest item still
                // ends 0.22 below the next board.
                var height = 0.5f + (i * 7 + row * 3) % 4 * 0.08f;
                // The 0.07 is half the board's thickness, so each item stands on its board
                // whatever its height. The colour index shifts by two per row, so with five
                // colours the rows start at 0, 2 and 4 and the same colour does not stack up in a
                // column.
                shapes.Add(Shape.Rect(V(-2.45f + i * 0.42f, y + 0.07f + height / 2f), V(0.3f, height), goods[(i + row * 2) % goods.Length], 0.04f));
            }
        }
        return new Sprite(name, shapes);
    }
}
