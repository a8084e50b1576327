/*
 * Builds the still pictures of a level under whichever parent transform a method is given, placed
 * by constants shared with the scene builder. The drawing goes through Art, which makes one object
 * with one sprite, except that Leaf assembles its own object to return its transform, and
 * GuardDesk has GuardFigure build the guard. Overlap is settled by the sorting orders below, so
 * the methods may be called in any sequence. No state is kept: a second call adds a second set of
 * objects.
 */
using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// The flat art of a level scene: the street and the hall, the gate's wall and leaves, the scanner,
/// the guard's desk and the display's spotlight. Only pictures; the builder wires the behaviour.
/// </summary>
public static class LevelArt
{
    // Orders: backdrop far below persons, gate and furniture above them.
    private const int BackdropOrder = -1000;
    /// <summary>
    /// Above the backdrop's three layers, -1000 to -998, so the hall covers them where they meet;
    /// the decor takes -899.
    /// </summary>
    private const int HallOrder = -900;
    private const int ScannerBackOrder = -400;
    // The frame stands behind the person it scans, so a backpack or bag is never cut off at the moment of judging.
    private const int ScannerFrameOrder = ScannerBackOrder + 1;
    private const int SpotlightOrder = 200;
    private const int LeafOrder = 100;
    /// <summary>
    /// Above the leaves, so whatever part of a leaf reaches past the opening is hidden behind the
    /// wall. The guard's pictures climb up to 10 above his own 110, to 120, and so stay between
    /// leaves and wall.
    /// </summary>
    private const int WallOrder = 140;
    private const int FloorOrder = 150;
    private const int FurnitureOrder = 160;
    /// <summary>Over the persons let through, who walk behind the desk, so they never cover his face.</summary>
    private const int GuardOrder = 110;

    /// <summary>
    /// Positions come from the builder so pictures follow its layout; plain numbers, such as the
    /// skyline's, do not move with them.
    /// </summary>
    private const float FloorY = LevelSceneBuilder.FloorY;
    private const float GateX = LevelSceneBuilder.GateX;
    private const float GateWidth = LevelSceneBuilder.GateWidth;
    private const float TestingX = LevelSceneBuilder.TestingX;

    /// <summary>
    /// The shapes are measured from the object's own origin, so with a zero position they are given
    /// directly in the parent's coordinates. Later shapes cover earlier ones.
    /// </summary>
    private static void Art(Transform parent, string name, Vector3 at, int order, params Shape[] shapes)
    {
        var art = new GameObject(name, parent);
        art.Transform.LocalPosition = at;
        art.Add(new SpriteRenderer { Sprite = new Sprite(name, shapes), SortingOrder = order });
    }

    private static Vector2 V(float x, float y) => new(x, y);

    public static void Backdrop(Transform level, LevelTheme theme)
    {
        var root = new GameObject("Backdrop", level).Transform;
        // Puts the street's left end at x = -9 wherever the gate stands: its centre is half this
        // width left of GateX.
        var outsideWidth = GateX + 9f;
        Art(root, "Skyline", Vector3.Zero, BackdropOrder,
            Shape.Rect(V(-7.6f, 0.4f), V(1.6f, 5.4f), theme.Skyline, 0.1f),
            Shape.Rect(V(-5.6f, -0.2f), V(2.2f, 4.2f), theme.Skyline, 0.1f),
            Shape.Rect(V(-3.3f, 0.9f), V(1.4f, 6.4f), theme.Skyline, 0.1f),
            Shape.Circle(V(-6.2f, 3.7f), 0.7f, Color.FromHex("#FFF3B0")));
        Art(root, "Facade", Vector3.Zero, BackdropOrder + 1,
            Shape.Rect(V(GateX - 1.6f, 1.2f), V(2.4f, 7f), theme.Facade),
            Shape.Rect(V(GateX - 1.6f, 0.3f), V(2.8f, 0.25f), theme.Accent, 0.1f),
            Shape.Triangle(V(GateX - 2.9f, 0.2f), V(GateX - 0.3f, 0.2f), V(GateX - 0.3f, -0.4f), theme.Accent));
        Art(root, "Street", Vector3.Zero, BackdropOrder + 2,
            Shape.Rect(V(GateX - outsideWidth / 2f, FloorY - 0.35f), V(outsideWidth, 0.7f), Palette.SteelLight),
            Shape.Rect(V(GateX - outsideWidth / 2f, FloorY - 0.05f), V(outsideWidth, 0.1f), Palette.Steel));
        // The hall runs from the gate to x = 9.6, so GateX must stay below that for a positive
        // width.
        var hallWidth = 9.6f - GateX;
        var hallCentre = GateX + hallWidth / 2f;
        Art(root, "Hall", Vector3.Zero, HallOrder,
            Shape.Rect(V(hallCentre, 1.35f), V(hallWidth, 7.3f), theme.Hall),
            Shape.Rect(V(hallCentre, FloorY + 0.35f), V(hallWidth, 0.7f), theme.HallTrim),
            Shape.Rect(V(hallCentre, 4.6f), V(hallWidth, 0.8f), theme.HallTrim));
        Art(root, "Decor", new Vector3(hallCentre + 1.2f, 0.9f, 0f), HallOrder + 1, [.. theme.Decor.Shapes]);
        // Drawn in front of the gate and its wall, but its top edge is exactly FloorY (centre 1.4
        // below, height 2.8), so it covers nothing above floor level.
        Art(root, "Floor", Vector3.Zero, FloorOrder,
            Shape.Rect(V(0f, FloorY - 1.4f), V(20f, 2.8f), theme.Floor),
            Shape.Rect(V(0f, FloorY - 0.06f), V(20f, 0.12f), Palette.Shadow));
    }

    /// <summary>The wall above the gate's opening, with its lintel and lamp.</summary>
    public static void GateWall(Transform level)
    {
        // The wall fills the span from here up to CameraSize: with an opening top of 1 and a
        // CameraSize of 5 it is 4 high, centred at 3. The opening must end below CameraSize.
        var openingTop = FloorY + LevelSceneBuilder.GateHeight;
        Art(level, "GateWall", Vector3.Zero, WallOrder,
            Shape.Rect(V(GateX, (LevelSceneBuilder.CameraSize + openingTop) / 2f), V(GateWidth, LevelSceneBuilder.CameraSize - openingTop), Palette.SteelDark),
            Shape.Rect(V(GateX, openingTop + 0.12f), V(GateWidth + 0.3f, 0.24f), Palette.Ink, 0.06f),
            Shape.Circle(V(GateX, openingTop + 0.7f), 0.16f, Palette.GoLight));
    }

    /// <summary>One leaf of the gate, its gold edge on the side where it meets the other leaf.</summary>
    public static Transform Leaf(Transform gate, string name, float height, bool top)
    {
        var leaf = new GameObject(name, gate);
        // Half the strip's 0.12 thickness keeps it flush inside the leaf: a top leaf 2 high gets
        // it at -0.94, covering -1 to -0.88.
        var edge = top ? -height / 2f + 0.06f : height / 2f - 0.06f;
        leaf.Add(new SpriteRenderer
        {
            SortingOrder = LeafOrder,
            Sprite = new Sprite(name, [
                Shape.Rect(Vector2.Zero, V(GateWidth * 0.7f, height), Palette.Steel, 0.04f),
                Shape.Rect(V(0f, 0f), V(GateWidth * 0.4f, height * 0.7f), Palette.Glass, 0.04f),
                Shape.Rect(V(0f, edge), V(GateWidth * 0.7f, 0.12f), Palette.Gold),
            ]),
        });
        // The leaf still sits at the gate's origin, pivoting on its centre; placing it is left to
        // the caller.
        return leaf.Transform;
    }

    public static void Scanner(Transform level, LevelTheme theme)
    {
        // Height of the posts, which the crossbar is centred on; its 1.9 width ends level with
        // their outer sides, 0.95 from the middle.
        var top = FloorY + 3.1f;
        Art(level, "ScannerBack", Vector3.Zero, ScannerBackOrder,
            Shape.Rect(V(TestingX, FloorY + 1.5f), V(1.5f, 3f), Palette.Screen, 0.2f),
            Shape.Line(V(TestingX - 0.6f, FloorY + 1.8f), V(TestingX + 0.6f, FloorY + 1.8f), 0.05f, Palette.GoLight));
        Art(level, "ScannerFrame", Vector3.Zero, ScannerFrameOrder,
            Shape.Rect(V(TestingX - 0.85f, FloorY + 1.55f), V(0.2f, 3.1f), Palette.Ink, 0.08f),
            Shape.Rect(V(TestingX + 0.85f, FloorY + 1.55f), V(0.2f, 3.1f), Palette.Ink, 0.08f),
            Shape.Rect(V(TestingX, top), V(1.9f, 0.3f), Palette.Ink, 0.1f),
            Shape.Rect(V(TestingX, top), V(1.2f, 0.08f), theme.Accent));
        // One beam length above the floor, so a changed BeamLength moves the turret with it.
        var turretY = FloorY + EffectTemplates.BeamLength;
        Art(level, "LaserTurret", Vector3.Zero, FurnitureOrder,
            Shape.Rect(V(TestingX, turretY + 0.6f), V(0.16f, 1.2f), Palette.SteelDark),
            Shape.Rect(V(TestingX, turretY + 0.05f), V(0.7f, 0.42f), Palette.Ink, 0.16f),
            Shape.Circle(V(TestingX, turretY - 0.12f), 0.12f, Palette.Danger));
    }

    public static void GuardDesk(Transform level, LevelTheme theme)
    {
        const float x = 5.8f;
        // The hips lie 0.51 below the desk's upper edge (FloorY + 1.41), and the desk sorts in
        // front, hiding his lower body. Both use x, so they move together.
        GuardFigure.Build(level, new Vector3(x + 0.6f, FloorY + 0.9f, 0f), GuardOrder);
        Art(level, "Desk", Vector3.Zero, FurnitureOrder,
            Shape.Rect(V(x, FloorY + 0.65f), V(2.2f, 1.3f), theme.Accent, 0.08f),
            Shape.Rect(V(x, FloorY + 1.34f), V(2.4f, 0.14f), Palette.Ink, 0.05f),
            Shape.Rect(V(x - 0.5f, FloorY + 1.7f), V(0.7f, 0.55f), Palette.Ink, 0.06f),
            Shape.Rect(V(x - 0.5f, FloorY + 1.72f), V(0.58f, 0.42f), Palette.Screen, 0.04f),
            Shape.Rect(V(x, FloorY + 0.7f), V(1.4f, 0.08f), Palette.Gold));
    }

    /// <summary>The soft light the wanted person stands in, far from the level.</summary>
    public static void Spotlight(Transform display) =>
        Art(display, "Spotlight", Vector3.Zero, SpotlightOrder,
            Shape.Ellipse(V(0f, 0.02f), V(1.6f, 0.3f), Palette.Shadow),
            Shape.Ellipse(V(0f, 1.4f), V(2.6f, 3.2f), Color.FromHex("#FFFFFF60")));
}
