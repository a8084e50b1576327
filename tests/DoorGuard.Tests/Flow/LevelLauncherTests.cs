using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Flow;

public sealed class LevelLauncherTests
{
    private readonly TestRun _run = new();
    private readonly MainMenu _menu;
    private readonly LevelLauncher _creator;

    public LevelLauncherTests()
    {
        _run.Engine.Scenes.Register(SceneIndex.MainMenu, SceneIndex.MenuName, MainMenuBuilder.Build);
        _run.Engine.Scenes.Register(1, "loading", () => new GameObject("loading root"));
        _run.Engine.Scenes.LoadScene(SceneIndex.MainMenu);
        _run.Host.Run(30);
        _menu = GameObject.Find("Main_Menu_Controller")!.GetComponent<MainMenu>()!;
        _creator = GameObject.Find("LoadingLevel")!.GetComponent<LevelLauncher>()!;
    }

    private LevelHandOver Arrive()
    {
        Assert.True(_run.Host.RunUntil(() => _run.Engine.Scenes.ActiveScene.BuildIndex == 1, 120));
        var found = new List<GameObject>();
        _run.Engine.Objects.FindAllWithTag(LevelHandOver.Tag, found);
        return Assert.Single(found).GetComponent<LevelHandOver>()!;
    }

    [Fact]
    public void First_start_resets_balances_and_inventory_once()
    {
        Assert.Equal((50, 200), (MoneyManager.GetMoney(Currency.Gold)!.GetValue(), MoneyManager.GetMoney(Currency.Silver)!.GetValue()));
        Assert.Equal((1, 1), (_run.Engine.Stores.Plain.GetInt("first"), _run.Engine.Stores.Plain.GetInt("mode")));
        Assert.Equal("50", GameObject.Find("Gold")!.GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void Chosen_level_travels_in_one_hand_over_object_made_at_full_black()
    {
        _creator.Launch(LevelRequest.For(13, LevelRoad.Selection));
        Assert.Equal(13, _run.Engine.Stores.Plain.GetInt("lastLevel"));
        Assert.Null(GameObject.FindWithTag(LevelHandOver.Tag));
        var request = Arrive().Request!;
        Assert.Equal((13, Locations.ForLevel(13), LevelRoad.Selection), (request.Level, request.Location, request.Road));
    }

    // The stored last level is a level number: it used to be read as a location index, so level 3 started in the fourth scene.
    [Theory]
    [InlineData(3, SceneIndex.Theatre)]
    [InlineData(9, SceneIndex.BusinessCentre)]
    [InlineData(100, SceneIndex.Library)]
    public void Launching_without_a_choice_starts_the_stored_last_level_in_its_own_location(int lastLevel, int scene)
    {
        _run.Engine.Stores.Plain.SetInt("lastLevel", lastLevel);
        _creator.Launch();
        var request = Arrive().Request!;
        Assert.Equal((lastLevel, scene), (request.Level, request.Location.BuildIndex));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(101)]
    public void A_stored_last_level_that_names_no_level_sends_the_loading_scene_to_the_menu(int lastLevel)
    {
        _run.Engine.Stores.Plain.SetInt("lastLevel", lastLevel);
        _creator.Launch();
        Assert.Null(Arrive().Request);
    }

    [Fact]
    public void A_left_over_hand_over_object_is_replaced_not_doubled()
    {
        var stale = LevelHandOver.Hand(LevelRequest.For(7, LevelRoad.Next));
        _creator.Launch(LevelRequest.For(1, LevelRoad.Selection));
        var handOver = Arrive();
        Assert.NotSame(stale, handOver);
        Assert.Equal(SceneIndex.DepartmentStore, handOver.Request!.Location.BuildIndex);
    }
}
