using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Level;

/// <summary>A level scene built by the real builder, with a hand-over object carrying the level number.</summary>
public sealed class LevelRun
{
    /// <param name="build">Builds the scene; the first location's regular level unless given.</param>
    /// <param name="before">Runs on the fresh run before the scene loads, to set up the save.</param>
    public LevelRun(int level = 1, int seed = 1, Func<LevelScene>? build = null, Action? before = null)
    {
        Run = new TestRun(seed);
        before?.Invoke();
        LevelScene? scene = null;
        build ??= () => LevelSceneBuilder.Build(Locations.DepartmentStore);
        Run.Engine.Scenes.Register(SceneIndex.FirstLevel, "level", () => scene = build());
        // Any level in the first location's scene, whichever location the table gives it.
        LevelHandOver.Hand(new LevelRequest(level, Locations.DepartmentStore, LevelRoad.Direct));
        Run.Engine.Scenes.LoadScene(SceneIndex.FirstLevel);
        Run.Host.Step();
        Scene = scene!;
        Gc = Scene.Controller;
    }

    public TestRun Run { get; }
    /// <summary>What the builder wired.</summary>
    public LevelScene Scene { get; }
    public LevelController Gc { get; }
    public HeadlessHost Host => Run.Host;

    /// <summary>Steps until a person stands in the scanner under judgement.</summary>
    public Person UntilJudging()
    {
        Assert.True(Host.RunUntil(() => Gc.CurCharacter is not null, 60 * 20), "nobody reached the scanner");
        return Gc.CurCharacter!;
    }

    public void Press(InputAction action) => Host.Step(InputFrame.Press(action));

    /// <summary>Puts a person with the given look on the display in place of the one shown.</summary>
    public void ShowWanted(Person like, Action<Person> change)
    {
        Gc.Display!.ClearDisplay();
        var copy = Gc.Spawner!.SpawnPerson(like);
        change(copy);
        copy.Transform.SetParent(Gc.Display.Transform, keepWorldPosition: false);
        Gc.Display.Current = copy.GameObject;
    }
}
