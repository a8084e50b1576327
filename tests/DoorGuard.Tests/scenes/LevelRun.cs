using DoorGuard.Level;
using DoorGuard.Platform;
using DoorGuard.Scenes;

namespace DoorGuard.Tests.Scenes;

/// <summary>A level scene built by the real builder, with a hand-over object carrying the level number.</summary>
public sealed class LevelRun
{
    public LevelRun(int level = 1, int seed = 1)
    {
        Run = new TestRun(seed);
        StartScene.Load(Run.Engine, LevelScenes.First, level);
        Run.Host.Step();
        Gc = GameObject.Find("GameController")!.GetComponent<GameController>()!;
    }

    public TestRun Run { get; }
    public GameController Gc { get; }
    public HeadlessHost Host => Run.Host;

    /// <summary>Steps until a person stands in the scanner under judgement.</summary>
    public Character_controller_new UntilJudging()
    {
        Assert.True(Host.RunUntil(() => Gc.CurCharacter is not null, 60 * 20), "nobody reached the scanner");
        return Gc.CurCharacter!;
    }

    public void Press(Key key) => Host.Step(InputFrame.Press(key));

    /// <summary>Puts a person with the given look on the display in place of the one shown.</summary>
    public void ShowWanted(Character_controller_new like, Action<Character_controller_new> change)
    {
        Gc.TPD!.ClearDisplay();
        var copy = Gc.CS!.SpawnPersone(like);
        change(copy);
        copy.Transform.SetParent(Gc.TPD.Transform, keepWorldPosition: false);
        Gc.TPD.Cur_character = copy.GameObject;
    }
}
