/*
 * Runs the consent question and the settings switch through simulated frames and clicks, then
 * reads the answer back from the save. The question tests build a run with Start and click with
 * Press; the settings test goes through MenuRun with its own stores. Both paths meet at
 * PlainKeys.PrivacyAccept, where 1 is yes and 0 is no.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Settings;
using DoorGuard.Tests.Menu;
using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Consent;

public sealed class ConsentTests
{
    private const string Privacy = "https://doorguard.example/privacy";
    /// <summary>
    /// Shared by each Start within one test, which is how a second run sees the first one's answer.
    /// xUnit builds a new instance per test case, so answers don't leak between cases.
    /// </summary>
    private readonly SaveStores _save = SaveStores.InMemory();

    private TestRun Start()
    {
        var run = new TestRun(stores: _save, settings: new GameSettings { PrivacyPageUrl = Privacy });
        run.Engine.Scenes.Register(SceneIndex.Consent, "consent", ConsentScreenBuilder.Build);
        // A bare root object is enough here: the tests look only at which scene index is active.
        run.Engine.Scenes.Register(1, "loading", () => new GameObject("loading root"));
        run.Engine.Scenes.LoadScene(SceneIndex.Consent);
        run.Host.Run(3);
        return run;
    }

    private static void Press(TestRun run, string button)
    {
        run.Host.Step(InputFrame.Click(UiSystem.CenterOf(GameObject.Find(button)!)));
        // A second frame without the click, so that what the click set off has happened before the
        // caller asserts.
        run.Host.Step();
    }

    [Theory]
    [InlineData("Yes", 1, 1)]
    [InlineData("No", 0, 1)]
    public void Answer_is_stored_and_either_one_skips_the_question_next_time(string answer, int stored, int nextStartScene)
    {
        var first = Start();
        Assert.Equal(0, first.Engine.Scenes.ActiveScene.BuildIndex);
        Press(first, answer);
        Assert.Equal(stored, _save.Plain.GetInt(PlainKeys.PrivacyAccept));
        Assert.Equal(1, first.Engine.Scenes.ActiveScene.BuildIndex);
        // Same stores, new engine: Start again asks for the consent scene, yet the run must end on
        // scene 1. A stored 0 has to count as answered, not as missing.
        var second = Start();
        Assert.Equal(nextStartScene, second.Engine.Scenes.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Privacy_button_opens_the_page_and_stays()
    {
        var run = Start();
        Press(run, "Privacy");
        Assert.Equal([Privacy], ((LoggingUrlOpener)run.Engine.Services.Urls).Opened);
        Assert.Equal(0, run.Engine.Scenes.ActiveScene.BuildIndex);
    }
    [Fact]
    public void The_settings_switch_the_stored_answer_and_say_which_it_is()
    {
        // The refusal is saved before the menu is built, so the label must take its first text
        // from the store.
        var run = new MenuRun(prepare: stores => stores.Plain.SetInt(PlainKeys.PrivacyAccept, 0));
        run.Menu.SetSettingsMenu();
        run.Settle();
        var button = GameObject.Find(SettingsScreenBuilder.ConsentName)!;
        var label = button.GetComponentInChildren<Text>()!;
        Assert.Equal(Strings.ConsentDeclined.English, label.Value);
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        Assert.Equal((1, Strings.ConsentGiven.English), (run.Stores.Plain.GetInt(PlainKeys.PrivacyAccept), label.Value));
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(button)));
        Assert.Equal((0, Strings.ConsentDeclined.English), (run.Stores.Plain.GetInt(PlainKeys.PrivacyAccept), label.Value));
    }
}
