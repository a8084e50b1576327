using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Flow;

public sealed class HandOverCreatorTests
{
    private readonly TestRun _run = new();
    private readonly MainMenu _menu;
    private readonly LevelLauncher _creator;

    public HandOverCreatorTests()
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
        var entry = _menu.Locations[2];
        entry.LoadingImage = new Sprite("picture", []);
        _menu.StartLevel(entry, 13);
        Assert.Equal(13, _run.Engine.Stores.Plain.GetInt("lastLevel"));
        Assert.Null(GameObject.FindWithTag(LevelHandOver.Tag));
        var handOver = Arrive();
        Assert.Equal((5, 13), (handOver.BuildIndex, handOver.Level));
        Assert.Same(entry.LoadingImage, handOver.LoadingImage);
    }

    [Theory]
    [InlineData(3, 6, 1)]
    [InlineData(9, SceneIndex.MainMenu, 1)]
    public void Create_without_a_choice_takes_the_stored_last_level_as_a_location_index(int lastLevel, int scene, int ordinal)
    {
        _run.Engine.Stores.Plain.SetInt("lastLevel", lastLevel);
        var picture = new Sprite("menu picture", []);
        _menu.Locations[3].Image = picture;
        _creator.Create();
        var handOver = Arrive();
        Assert.Equal((scene, ordinal), (handOver.BuildIndex, handOver.Level));
        Assert.Equal(lastLevel == 3 ? picture : null, handOver.LoadingImage);
    }

    [Fact]
    public void A_left_over_hand_over_object_is_replaced_not_doubled()
    {
        var stale = _run.Engine.Objects.Instantiate(HandOverTemplate.For(SceneIndex.MainMenu), System.Numerics.Vector3.Zero).GetComponent<LevelHandOver>()!;
        _menu.StartLevel(_menu.Locations[0], 1);
        var handOver = Arrive();
        Assert.NotSame(stale, handOver);
        Assert.Equal(3, handOver.BuildIndex);
    }
}
