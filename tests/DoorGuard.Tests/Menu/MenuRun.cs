using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Menu;

/// <summary>The real main menu over a save the test prepares, stepped until its first screen has settled.</summary>
public sealed class MenuRun
{
    /// <summary>Enough frames for one screen switch: the blur fading in and out.</summary>
    public const int SwitchFrames = 45;

    public MenuRun(Action<SaveStores>? prepare = null, GameSettings? settings = null, ServiceSet? services = null, SaveStores? stores = null)
    {
        Stores = stores ?? SaveStores.InMemory();
        Run = new TestRun(stores: Stores, settings: settings, services: services);
        prepare?.Invoke(Stores);
        GameScenes.Register(Run.Engine.Scenes);
        Run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        Run.Host.Step();
        Settle();
    }

    public SaveStores Stores { get; }
    public TestRun Run { get; }
    public MainMenu Menu => GameObject.Find("Main_Menu_Controller")!.GetComponent<MainMenu>()!;

    public void Frames(int count) => Run.Host.Run(count);

    /// <summary>Steps until no screen switch is running.</summary>
    public void Settle() => Assert.True(Run.Host.RunUntil(() => !Menu.Switching && Menu.CurrentScreen is not null, 200), "the menu never settled");

    public void Press(InputAction action) => Run.Host.Step(InputFrame.Press(action));
}
