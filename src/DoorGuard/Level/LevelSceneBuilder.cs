/*
 * Builds the whole object tree of a level scene in one call and returns its main handles as a
 * LevelScene. Build makes the level controller first, because the spawner, the HUD and the
 * wanted-person display are handed a reference to it, and fills in the controller's own fields
 * once those objects exist. LevelScenes registers a call to Build for each location; the scenes
 * differ here only in their theme and in whether they get a booster picker.
 */
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// Wires a regular level scene: the queue on the street, the two-leaf gate, the scanner where persons
/// are judged, the wanted-person display and the interface; the pictures come from <see cref="LevelArt"/>.
/// The camera frames x −8.9…8.9 and y −5…5; persons stand on the floor line and walk to the right.
/// </summary>
public static class LevelSceneBuilder
{
    public const float CameraSize = 5f;
    public const float FloorY = -2.3f;
    /// <summary>
    /// SpawnX and EndX lie 3.1 units beyond the camera's edges at -8.9 and 8.9, so persons appear
    /// and are removed out of sight. Moving either inside that range would make them pop in or
    /// vanish on screen.
    /// </summary>
    public const float SpawnX = -12f;
    /// <summary>
    /// The X values have to rise from SpawnX through DoorPointX, GateX and TestingX to EndX,
    /// because persons walk to the right: they reach the door point 1.6 units before the gate and
    /// are judged 2.6 units past it.
    /// </summary>
    public const float DoorPointX = -2f;
    public const float GateX = -0.4f;
    public const float TestingX = 2.2f;
    public const float EndX = 12f;
    public const float GateWidth = 0.9f;
    public const float GateHeight = 3.2f;
    /// <summary>Far from the level, so only the display's camera sees the wanted person.</summary>
    public static readonly Vector3 DisplayPosition = new(1000f, 0f, 0f);
    public static readonly Vector2 QueueGaps = new(1.1f, 1.5f);
    /// <summary>Copies of each person and effect built with the scene, so the level's first spawns are taken from the pool.</summary>
    public const int PersonSpares = 4;
    public const int EffectSpares = 6;

    public static LevelScene Build(Location location)
    {
        var theme = location.Theme;
        var level = new GameObject("Level");
        MainCamera(level.Transform, theme);
        LevelArt.Backdrop(level.Transform, theme);

        var gcObject = new GameObject("GameController", level.Transform);
        var gc = gcObject.Add(new LevelController());

        var path = Waypoints(level.Transform);
        var queue = gcObject.Add(new PersonQueue { AddDistance = QueueGaps, MaxGroup = 5 });
        var spawner = gcObject.Add(new PersonSpawner
        {
            Persons = PersonTemplates.Create(), PointsWay = path, Queue = queue, Controller = gc,
        });
        var door = Gate(level.Transform);
        var modules = door.GameObject.Add(new DoorModules());
        DoorModulesBuilder.Fit(modules, door.Transform);
        LevelArt.Scanner(level.Transform, theme);
        LevelArt.GuardDesk(level.Transform, theme);

        // One texture links two objects: the display's camera draws into it and the HUD receives
        // the same instance. It is square, so that camera sees as far across as it does up.
        var view = new RenderTexture("wanted", 320, 320);
        var display = Display(view, gc);
        var hud = LevelHud.Build(gc, display, view, level.Transform, modules);
        // Runs after LevelHud.Build because the presets take the HUD's pass button, while the HUD
        // in turn needs the modules. That is why the modules are set up in two steps around it.
        DoorModulesBuilder.Presets(modules, hud.PassButton);

        gc.Spawner = spawner;
        gc.Door = door;
        gc.Display = display;
        gc.MaskRedLine = hud.ReactionLine;
        gc.GoldT = hud.GoldLabel;
        gc.SilverT = hud.SilverLabel;
        gc.WinMenu = hud.WinScreen;
        gc.FailMenu = hud.FailScreen;
        gc.BonusNote = hud.BonusNote;
        gc.SilverCoin = EffectTemplates.CoinEffect("SilverCoin", EffectTemplates.SilverCoin, EffectTemplates.SilverCounter, SoundBank.Coin);
        gc.GoldCoin = EffectTemplates.CoinEffect("GoldCoin", EffectTemplates.GoldCoin, EffectTemplates.GoldCounter, SoundBank.GoldCoin);
        gc.Laser = EffectTemplates.Laser;
        var objects = GameEngine.Current.Objects;
        // Stocking reads the spawner's persons and the controller's effect fields, so it has to
        // follow their assignment. The three effects come to 3 × 6 = 18 spares.
        foreach (var person in spawner.Persons) objects.Stock(person, PersonSpares);
        foreach (var effect in new[] { gc.SilverCoin, gc.GoldCoin, gc.Laser }) objects.Stock(effect, EffectSpares);
        if (location != Locations.Tutorial) BoosterPickerBuilder.Build(gc);
        SoundScene.Build();
        var cover = BlackScreenBuilder.Build();
        return new LevelScene(gc, spawner, queue, door, modules, display, hud, cover);
    }

    private static void MainCamera(Transform level, LevelTheme theme)
    {
        var camera = new GameObject("MainCamera", level);
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        camera.Add(new Camera { OrthographicSize = CameraSize, Background = theme.Sky, IsMain = true });
    }

    /// <summary>
    /// The array's order is the route's order, from spawn to exit, and the spawner takes it as
    /// PointsWay. What a point does is set by the flags of its PointEvent, so a new stop needs both
    /// its place in the array and its flags.
    /// </summary>
    private static Transform[] Waypoints(Transform level)
    {
        var root = new GameObject("Path", level).Transform;
        return
        [
            Waypoint(root, "Spawn", SpawnX, new PointEvent { IsAutoNextPointWay = true }),
            // The display is refilled from the person the door lets in, so that person is the one it may copy.
            Waypoint(root, "DoorPoint", DoorPointX, new PointEvent { IsOpenDoor = true, IsTargetPerson = true }),
            Waypoint(root, "TestingPoint", TestingX, new PointEvent { IsTesting = true, IsTimerFallStart = true }),
            Waypoint(root, "Exit", EndX, new PointEvent { IsDestroy = true }),
        ];
    }

    private static Transform Waypoint(Transform root, string name, float x, PointEvent flags)
    {
        var point = new GameObject(name, root);
        point.Transform.LocalPosition = new Vector3(x, FloorY, 0f);
        point.Add(flags);
        return point.Transform;
    }

    private static Door Gate(Transform level)
    {
        LevelArt.GateWall(level);
        // Each leaf is half the gate, 3.2 / 2 = 1.6 high. Measured from the floor line, the closed
        // leaves are centred at 2.4 and 0.8 and so meet at 1.6; the open ones are centred at 4.1
        // and -0.9. Each travels 1.7, its own height plus 0.1, which clears the opening entirely.
        var leafHeight = GateHeight / 2f;
        var gate = new GameObject("Door", level);
        gate.Transform.LocalPosition = new Vector3(GateX, FloorY, 0f);
        var upper = LevelArt.Leaf(gate.Transform, "LeftLeaf", leafHeight, top: true);
        var lower = LevelArt.Leaf(gate.Transform, "RightLeaf", leafHeight, top: false);
        // Leaves part vertically: the upper one into the wall above, the lower one into the floor.
        return gate.Add(new Door
        {
            LeftDoor = upper,
            RightDoor = lower,
            ClosePositionLeft = new Vector2(0f, leafHeight * 1.5f),
            OpenPositionLeft = new Vector2(0f, leafHeight * 2.5f + 0.1f),
            ClosePositionRight = new Vector2(0f, leafHeight * 0.5f),
            OpenPositionRight = new Vector2(0f, -leafHeight * 0.5f - 0.1f),
            CloseSpeed = 0.5f,
            OpenSpeed = 10f,
            CloseAdditional = 2f,
            OpenTime = 0.1f,
            OpenSound = SoundBank.Door,
        });
    }

    /// <summary>
    /// The display is a root object, not a child of the level. Its camera sits 1.4 above the
    /// display's origin with a half-height of 1.7, so it frames y from -0.3 to 3.1: a standing
    /// person with a little ground below the feet.
    /// </summary>
    private static TargetPersonDisplay Display(RenderTexture view, LevelController gc)
    {
        var display = new GameObject("TargetDisplay");
        display.Transform.Position = DisplayPosition;
        LevelArt.Spotlight(display.Transform);
        var cameraObject = new GameObject("PersonCam", display.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.4f, -10f);
        var camera = cameraObject.Add(new Camera { OrthographicSize = 1.7f, Background = Palette.Screen, Target = view });
        // The camera starts switched off and is handed to TargetPersonDisplay as PersonCam.
        camera.Enabled = false;
        return display.Add(new TargetPersonDisplay { Controller = gc, PersonCam = camera });
    }
}
