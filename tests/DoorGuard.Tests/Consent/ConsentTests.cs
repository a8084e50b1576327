using DoorGuard.Bots;
using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Consent;

public sealed class ConsentTests
{
    private const string Privacy = "https://doorguard.example/privacy";
    private readonly SaveStores _save = SaveStores.InMemory();

    private TestRun Start()
    {
        var run = new TestRun(stores: _save, settings: new GameSettings { PrivacyPageUrl = Privacy });
        run.Engine.Scenes.Register(SceneIndex.Consent, "consent", ConsentScreenBuilder.Build);
        run.Engine.Scenes.Register(1, "loading", () => new GameObject("loading root"));
        run.Engine.Scenes.LoadScene(SceneIndex.Consent);
        run.Host.Run(3);
        return run;
    }

    private static void Press(TestRun run, string button)
    {
        run.Host.Step(InputFrame.Click(UiSystem.CenterOf(GameObject.Find(button)!)));
        run.Host.Step();
    }

    [Theory]
    [InlineData("Yes", 1, 1)]
    [InlineData("No", 0, 0)]
    public void Answer_is_stored_and_only_an_accepted_one_skips_the_question_next_time(string answer, int stored, int nextStartScene)
    {
        var first = Start();
        Assert.Equal(0, first.Engine.Scenes.ActiveScene.BuildIndex);
        Press(first, answer);
        Assert.Equal(stored, _save.Plain.GetInt(PlainKeys.PrivacyAccept));
        Assert.Equal(1, first.Engine.Scenes.ActiveScene.BuildIndex);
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
}
