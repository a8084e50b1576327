/*
 * Assembles one level from code: Build makes the root object, the camera and the scenery, then the
 * parts that take part in play, and links them to one GameController. Waypoints, the queue and the
 * controller must exist before the spawner that receives them, and the wanted-person texture
 * before the display and the interface that share it. The controller is filled in last, because
 * several of those parts are built with a reference to it. The helpers place everything from the
 * constants at the top, so the scenery and the walking path stay aligned when one of them changes.
 */
using System.Numerics;
using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Services.Sound;

namespace DoorGuard.Scenes;

/// <summary>
/// Builds a regular level scene: the street with the queue, the two-leaf gate, the scanner where persons
/// are judged, the guard's desk, the wanted-person display and the interface. The camera frames
/// x −8.9…8.9 and y −5…5; persons stand on the floor line and walk to the right.
/// </summary>
public static class LevelSceneBuilder
{
    /// <summary>
    /// Half the visible height. Gate also uses it as the top edge of its wall, so a change here
    /// stretches that wall along with the view.
    /// </summary>
    public const float CameraSize = 5f;
    /// <summary>
    /// Base line for the waypoints, gate, scanner, desk and floor. The skyline, facade and large
    /// hall panel use fixed heights that happen to end at −2.3, so they do not follow a change
    /// here.
    /// </summary>
    public const float FloorY = -2.3f;
    /// <summary>
    /// Left of the visible edge at −8.9, so the path starts off screen; EndX mirrors it on the
    /// right.
    /// </summary>
    public const float SpawnX = -12f;
    /// <summary>
    /// Must stay left of GateX, so that the stop which opens the door is reached before the gate
    /// itself.
    /// </summary>
    public const float DoorPointX = -2f;
    public const float GateX = -0.4f;
    /// <summary>
    /// Shared by the testing waypoint, the scanner and the laser turret, which keeps the judged
    /// person inside the frame and under the turret.
    /// </summary>
    public const float TestingX = 2.2f;
    public const float EndX = 12f;
    public const float GateWidth = 0.9f;
    /// <summary>
    /// Height of the whole opening, split evenly between the two leaves: 3.2 gives leaves of 1.6
    /// and an opening top at −2.3 + 3.2 = 0.9.
    /// </summary>
    public const float GateHeight = 3.2f;
    /// <summary>Far from the level, so only the display's camera sees the wanted person.</summary>
    public static readonly Vector3 DisplayPosition = new(1000f, 0f, 0f);
    public static readonly Vector2 QueueGaps = new(1.1f, 1.5f);

    // Orders: backdrop far below persons, gate and furniture above them.
    private const int BackdropOrder = -1000;
    /// <summary>
    /// Decor is drawn at this order plus one and the guard at plus ten, both still behind the
    /// scanner's back panel.
    /// </summary>
    private const int HallOrder = -900;
    private const int ScannerBackOrder = -400;
    /// <summary>
    /// Must stay below WallOrder and FloorOrder: an open leaf slides behind the wall or the floor
    /// and is hidden only because they are drawn over it.
    /// </summary>
    private const int LeafOrder = 100;
    private const int WallOrder = 140;
    private const int FloorOrder = 150;
    /// <summary>
    /// Above FloorOrder, so the desk and the scanner frame stand in front of the floor as well as
    /// of the persons.
    /// </summary>
    private const int FurnitureOrder = 160;

    /// <summary>
    /// Creates the scene's objects as a side effect and returns nothing; the theme supplies colours
    /// and decor, while the layout is the same for each theme.
    /// </summary>
    public static void Build(LevelTheme theme)
    {
        var level = new GameObject("Level");
        MainCamera(level.Transform, theme);
        Backdrop(level.Transform, theme);

        // The controller comes first because the spawner, the display and the interface all take
        // it as an argument. Queue and spawner are added to the same object.
        var gcObject = new GameObject("GameController", level.Transform);
        var gc = gcObject.Add(new GameController { handOverTemplate = HandOverTemplate.Template });

        var path = Waypoints(level.Transform);
        var queue = gcObject.Add(new Character_Queue { addDistance = QueueGaps, MaxGroup = 5 });
        var spawner = gcObject.Add(new Character_Spawner_new
        {
            persons = PersonTemplates.Create(), PointsWay = path, queue = queue, GC = gc,
        });
        var door = Gate(level.Transform);
        Scanner(level.Transform, theme);
        GuardDesk(level.Transform, theme);

        // One texture joins two parts: the display's camera renders into it and the interface
        // receives it.
        var view = new RenderTexture("wanted", 320, 320);
        var display = Display(view, gc);
        var hud = LevelHud.Build(gc, view, level.Transform);

        // Closes the circle of references: these parts needed the controller to be built, so it
        // can receive them only now.
        gc.CS = spawner;
        gc.doors_Controller = door;
        gc.TPD = display;
        gc.MaskRedLine = hud.ReactionLine;
        gc.GoldT = hud.GoldLabel;
        gc.SilverT = hud.SilverLabel;
        gc.WinMenu = hud.WinScreen;
        gc.failMenu = hud.FailScreen;
        gc.silverCoin = EffectTemplates.CoinEffect("SilverCoin", EffectTemplates.SilverCoin, EffectTemplates.SilverCounter, SoundBank.Coin);
        gc.goldCoin = EffectTemplates.CoinEffect("GoldCoin", EffectTemplates.GoldCoin, EffectTemplates.GoldCounter, SoundBank.GoldCoin);
        gc.laser = EffectTemplates.Laser;
        SoundScene.Build();
        BlackScreen.Build();
    }

    private static void MainCamera(Transform level, LevelTheme theme)
    {
        // The camera is orthographic, so its distance of 10 along z does not scale the picture;
        // OrthographicSize does.
        var camera = new GameObject("MainCamera", level);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = CameraSize, Background = theme.Sky, IsMain = true });
    }

    /// <summary>
    /// The array order is the order of the path, left to right: −12, −2, 2.2, 12. The flags on each
    /// point say what happens there, so a new stop has to be inserted at its place in the walk.
    /// </summary>
    private static Transform[] Waypoints(Transform level)
    {
        var root = new GameObject("Path", level).Transform;
        return
        [
            Waypoint(root, "Spawn", SpawnX, new PointEvent { isAutoNextPointWay = true }),
            // The display is refilled from the person the door lets in, so that person is the one it may copy.
            Waypoint(root, "DoorPoint", DoorPointX, new PointEvent { isOpenDoor = true, isTargetPersone = true }),
            Waypoint(root, "TestingPoint", TestingX, new PointEvent { isTesting = true, isTimerFallStart = true }),
            Waypoint(root, "Exit", EndX, new PointEvent { isDestroy = true }),
        ];
    }

    private static Transform Waypoint(Transform root, string name, float x, PointEvent flags)
    {
        var point = new GameObject(name, root);
        point.Transform.LocalPosition = new Vector3(x, FloorY, 0f);
        point.Add(flags);
        return point.Transform;
    }

    /// <summary>
    /// Shapes are placed relative to the given point. Callers that pass zero therefore write their
    /// shapes in the parent's coordinates, and list the shapes at the back first.
    /// </summary>
    private static void Art(Transform parent, string name, Vector3 at, int order, params Shape[] shapes)
    {
        var art = new GameObject(name, parent);
        art.Transform.LocalPosition = at;
        art.Add(new SpriteRenderer { Sprite = new Sprite(name, shapes), SortingOrder = order });
    }

    private static Vector2 V(float x, float y) => new(x, y);

    private static void Backdrop(Transform level, LevelTheme theme)
    {
        var root = new GameObject("Backdrop", level).Transform;
        // Reaches from the gate to x = −9, just past the visible edge: −0.4 + 9 = 8.6 wide,
        // centred on −4.7.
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
            Shape.Rect(V(GateX - outsideWidth / 2f, FloorY - 0.35f), V(outsideWidth, 0.7f), LevelPalette.SteelLight),
            Shape.Rect(V(GateX - outsideWidth / 2f, FloorY - 0.05f), V(outsideWidth, 0.1f), LevelPalette.Steel));
        // Continues from the gate to x = 9.6, past the right edge of the view: 10 wide, centred on
        // 4.6.
        var hallWidth = 9.6f - GateX;
        var hallCentre = GateX + hallWidth / 2f;
        Art(root, "Hall", Vector3.Zero, HallOrder,
            Shape.Rect(V(hallCentre, 1.35f), V(hallWidth, 7.3f), theme.Hall),
            Shape.Rect(V(hallCentre, FloorY + 0.35f), V(hallWidth, 0.7f), theme.HallTrim),
            Shape.Rect(V(hallCentre, 4.6f), V(hallWidth, 0.8f), theme.HallTrim));
        // The shapes are moved as a group to x = 4.6 + 1.2 = 5.8, which is also where GuardDesk
        // puts the desk.
        Art(root, "Decor", new Vector3(hallCentre + 1.2f, 0.9f, 0f), HallOrder + 1, [.. theme.Decor.Shapes]);
        // The slab's centre is half its height below the floor line, so it spans −5.1 to −2.3 and
        // covers the bottom of the view.
        Art(root, "Floor", Vector3.Zero, FloorOrder,
            Shape.Rect(V(0f, FloorY - 1.4f), V(20f, 2.8f), theme.Floor),
            Shape.Rect(V(0f, FloorY - 0.06f), V(20f, 0.12f), LevelPalette.Shadow));
    }

    private static Doors_Controller Gate(Transform level)
    {
        // The wall fills what is left above the opening, from 0.9 up to 5: 4.1 high, centred on
        // 2.95.
        var openingTop = FloorY + GateHeight;
        Art(level, "GateWall", Vector3.Zero, WallOrder,
            Shape.Rect(V(GateX, (CameraSize + openingTop) / 2f), V(GateWidth, CameraSize - openingTop), LevelPalette.SteelDark),
            Shape.Rect(V(GateX, openingTop + 0.12f), V(GateWidth + 0.3f, 0.24f), LevelPalette.Ink, 0.06f),
            Shape.Circle(V(GateX, openingTop + 0.7f), 0.16f, LevelPalette.GoLight));
        // Leaf sprites are centred on their transforms, so closed centres lie at 0.5 and 1.5 leaf
        // heights above the floor: 0.8 and 2.4, covering 0 to 3.2 without a gap. Open, the centres
        // are −0.9 and 4.1; the extra 0.1 keeps the leaf edges clear of the opening.
        var leafHeight = GateHeight / 2f;
        var gate = new GameObject("Door", level);
        // The origin is on the floor line, so the leaf positions below are heights above the
        // floor.
        gate.Transform.LocalPosition = new Vector3(GateX, FloorY, 0f);
        // The controller's left and right mean upper and lower here; swapping the two would send
        // each leaf across the opening.
        var upper = Leaf(gate.Transform, "LeftLeaf", leafHeight, top: true);
        var lower = Leaf(gate.Transform, "RightLeaf", leafHeight, top: false);
        // Leaves part vertically: the upper one into the wall above, the lower one into the floor.
        return gate.Add(new Doors_Controller
        {
            leftDoor = upper,
            rightDoor = lower,
            closePositionLeft = V(0f, leafHeight * 1.5f),
            openPositionLeft = V(0f, leafHeight * 2.5f + 0.1f),
            closePositionRight = V(0f, leafHeight * 0.5f),
            openPositionRight = V(0f, -leafHeight * 0.5f - 0.1f),
            CloseSpeed = 0.5f,
            OpenSpeed = 10f,
            CloseAdditional = 2f,
            OpenTime = 0.1f,
            openSound = SoundBank.Door,
        });
    }

    private static Transform Leaf(Transform gate, string name, float height, bool top)
    {
        var leaf = new GameObject(name, gate);
        // Puts the gold strip on the edge that meets the other leaf, inset by half its 0.12
        // thickness: for a height of 1.6, −0.74 on the upper leaf and 0.74 on the lower.
        var edge = top ? -height / 2f + 0.06f : height / 2f - 0.06f;
        leaf.Add(new SpriteRenderer
        {
            SortingOrder = LeafOrder,
            Sprite = new Sprite(name, [
                Shape.Rect(Vector2.Zero, V(GateWidth * 0.7f, height), LevelPalette.Steel, 0.04f),
                Shape.Rect(V(0f, 0f), V(GateWidth * 0.4f, height * 0.7f), LevelPalette.Glass, 0.04f),
                Shape.Rect(V(0f, edge), V(GateWidth * 0.7f, 0.12f), LevelPalette.Gold),
            ]),
        });
        return leaf.Transform;
    }

    /// <summary>
    /// Split into a back panel drawn behind persons and a frame drawn in front, so a person appears
    /// to stand inside it.
    /// </summary>
    private static void Scanner(Transform level, LevelTheme theme)
    {
        var top = FloorY + 3.1f;
        Art(level, "ScannerBack", Vector3.Zero, ScannerBackOrder,
            Shape.Rect(V(TestingX, FloorY + 1.5f), V(1.5f, 3f), LevelPalette.Screen, 0.2f),
            Shape.Line(V(TestingX - 0.6f, FloorY + 1.8f), V(TestingX + 0.6f, FloorY + 1.8f), 0.05f, LevelPalette.GoLight));
        Art(level, "ScannerFrame", Vector3.Zero, FurnitureOrder,
            Shape.Rect(V(TestingX - 0.85f, FloorY + 1.55f), V(0.2f, 3.1f), LevelPalette.Ink, 0.08f),
            Shape.Rect(V(TestingX + 0.85f, FloorY + 1.55f), V(0.2f, 3.1f), LevelPalette.Ink, 0.08f),
            Shape.Rect(V(TestingX, top), V(1.9f, 0.3f), LevelPalette.Ink, 0.1f),
            Shape.Rect(V(TestingX, top), V(1.2f, 0.08f), theme.Accent));
        // Keeps the turret one beam length above the floor line, so it moves when that length
        // changes.
        var turretY = FloorY + EffectTemplates.BeamLength;
        Art(level, "LaserTurret", Vector3.Zero, FurnitureOrder,
            Shape.Rect(V(TestingX, turretY + 0.6f), V(0.16f, 1.2f), LevelPalette.SteelDark),
            Shape.Rect(V(TestingX, turretY + 0.05f), V(0.7f, 0.42f), LevelPalette.Ink, 0.16f),
            Shape.Circle(V(TestingX, turretY - 0.12f), 0.12f, LevelPalette.Danger));
    }

    /// <summary>
    /// The guard is drawn behind passing persons and the desk in front of them. The desk top also
    /// hides the lower part of the guard's body, so no legs are drawn.
    /// </summary>
    private static void GuardDesk(Transform level, LevelTheme theme)
    {
        const float x = 5.8f;
        Art(level, "Guard", Vector3.Zero, HallOrder + 10,
            Shape.Rect(V(x + 0.3f, FloorY + 1.6f), V(0.9f, 1.4f), LevelPalette.InkSoft, 0.2f),
            Shape.Circle(V(x + 0.3f, FloorY + 2.6f), 0.36f, LevelPalette.Skins[1]),
            Shape.Ellipse(V(x + 0.06f, FloorY + 2.66f), V(0.1f, 0.14f), LevelPalette.Ink),
            Shape.Rect(V(x + 0.3f, FloorY + 2.94f), V(0.84f, 0.22f), LevelPalette.Ink, 0.08f),
            Shape.Rect(V(x + 0.12f, FloorY + 2.86f), V(0.9f, 0.07f), LevelPalette.Ink),
            Shape.Circle(V(x + 0.3f, FloorY + 2.95f), 0.07f, LevelPalette.Gold));
        Art(level, "Desk", Vector3.Zero, FurnitureOrder,
            Shape.Rect(V(x, FloorY + 0.65f), V(2.2f, 1.3f), theme.Accent, 0.08f),
            Shape.Rect(V(x, FloorY + 1.34f), V(2.4f, 0.14f), LevelPalette.Ink, 0.05f),
            Shape.Rect(V(x - 0.5f, FloorY + 1.7f), V(0.7f, 0.55f), LevelPalette.Ink, 0.06f),
            Shape.Rect(V(x - 0.5f, FloorY + 1.72f), V(0.58f, 0.42f), LevelPalette.Screen, 0.04f),
            Shape.Rect(V(x, FloorY + 0.7f), V(1.4f, 0.08f), LevelPalette.Gold));
    }

    private static TargetPersonDisplay Display(RenderTexture view, GameController gc)
    {
        // Has no parent, unlike the level's scenery; its spotlight and camera are children and
        // move with it.
        var display = new GameObject("TargetDisplay");
        display.Transform.Position = DisplayPosition;
        Art(display.Transform, "Spotlight", Vector3.Zero, 200,
            Shape.Ellipse(V(0f, 0.02f), V(1.6f, 0.3f), LevelPalette.Shadow),
            Shape.Ellipse(V(0f, 1.4f), V(2.6f, 3.2f), Color.FromHex("#FFFFFF60")));
        var cameraObject = new GameObject("PersonCam", display.Transform);
        // Centred at 1.4 with a half height of 1.7, the view spans −0.3 to 3.1 around the
        // display's ground line.
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.4f, -10f);
        var camera = cameraObject.Add(new Camera { OrthographicSize = 1.7f, Background = LevelPalette.Screen, Target = view });
        // Starts switched off, so the texture is not rendered until the camera is enabled through
        // the reference held by the display.
        camera.Enabled = false;
        return display.Add(new TargetPersonDisplay { gc = gc, PersonCam = camera });
    }
}
