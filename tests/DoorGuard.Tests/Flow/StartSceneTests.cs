using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Flow;

public sealed class StartSceneTests
{
    private readonly TestRun _run = new(seed: 6);

    private List<LevelHandOver> HandOvers()
    {
        var found = new List<GameObject>();
        _run.Engine.Objects.FindAllWithTag(LevelHandOver.Tag, found);
        return found.Select(o => o.GetComponent<LevelHandOver>()!).ToList();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_number_given_at_start_is_played_with_or_without_the_bot_and_the_scene_loads_once(bool autoplay)
    {
        var loads = 0;
        _run.Engine.Scenes.ActiveSceneChanged += (_, _) => loads++;
        StartScene.Load(_run.Engine, 6, level: 12);
        var bot = autoplay ? new AutoplayDriver(_run.Engine, new AutoplayOptions(), TextWriter.Null) : null;

        for (var i = 0; i < 300; i++)
        {
            _run.Host.Step(bot?.Next() ?? default);
            bot?.AfterStep();
        }

        // Level 12 is played in the shop, whichever level scene was named.
        Assert.Equal(1, loads);
        Assert.Equal(SceneIndex.Shop, _run.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.Equal(12, GameObject.Find("GameController")!.GetComponent<LevelController>()!.Level);
        var request = Assert.Single(HandOvers()).Request!;
        Assert.Equal((SceneIndex.Shop, 12, LevelRoad.Direct), (request.Location.BuildIndex, request.Level, request.Road));
    }

    [Fact]
    public void A_level_scene_started_without_a_number_plays_the_first_level_of_its_location()
    {
        StartScene.Load(_run.Engine, SceneIndex.Shop);
        _run.Host.Step();
        var request = Assert.Single(HandOvers()).Request!;
        Assert.Equal((SceneIndex.Shop, 2), (request.Location.BuildIndex, request.Level));
    }

    [Fact]
    public void A_level_number_for_a_scene_that_is_no_level_is_logged_and_not_handed_over()
    {
        using var log = new ListLogSink();
        StartScene.Load(_run.Engine, SceneIndex.MainMenu, level: 5);
        _run.Host.Step();
        Assert.Empty(HandOvers());
        Assert.Contains(log.Lines, l => l.StartsWith("[warn]") && l.Contains("level number"));
    }
}
