/*
 * Checks when the rating prompt shows in the main menu and what its answers store. Each test
 * starts a MenuRun on a save whose win count and rating were written before the scene loaded, then
 * finds the prompt by name and clicks its buttons. Results are read from the two stored keys and
 * from the list of opened addresses.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.Menu;

public sealed class RatingTests
{
    /// <summary>
    /// A rating of 0 means not answered yet, and 1 is what the rate button stores.
    /// </summary>
    private static MenuRun Menu(int count, int rating = 0, string store = "https://example.org/store") => new(stores =>
    {
        stores.Plain.SetInt(PlainKeys.RatingCount, count);
        stores.Plain.SetInt(PlainKeys.Rating, rating);
    }, new GameSettings { StorePageUrl = store });

    private static bool Shown() => GameObject.Find(MenuPanelsBuilder.RatingName) is not null;

    /// <summary>
    /// Two wins are too few and three are enough. Nine do not help once the rating is 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false)]
    [InlineData(3, 0, true)]
    [InlineData(9, 1, false)]
    public void The_prompt_comes_once_more_than_two_wins_are_counted_unless_answered(int count, int rating, bool shown)
    {
        _ = Menu(count, rating);
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void The_stars_are_a_picture_that_takes_no_press_and_no_focus()
    {
        var run = Menu(3);
        var images = new List<Image>();
        GameObject.Find(MenuPanelsBuilder.RatingName)!.GetComponentsInChildren(images);
        var stars = images.Where(i => i.Sprite == Icons.Star).ToArray();
        Assert.NotEmpty(stars);
        Assert.All(stars, star => Assert.Null(star.GetComponent<Button>()));
        // Each star is clicked and given 30 frames to react. Afterwards the prompt must still be
        // up, both keys unchanged and no address opened.
        foreach (var star in stars)
        {
            run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(star.GameObject)));
            run.Frames(30);
        }
        Assert.True(Shown());
        Assert.Equal((3, 0), (run.Stores.Plain.GetInt(PlainKeys.RatingCount), run.Stores.Plain.GetInt(PlainKeys.Rating)));
        Assert.Empty(((LoggingUrlOpener)run.Run.Engine.Services.Urls).Opened);
    }

    [Fact]
    public void Later_resets_the_count_and_hides_the_prompt()
    {
        var run = Menu(3);
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(GameObject.Find(MenuPanelsBuilder.RemindLaterName)!)));
        run.Frames(60);
        Assert.False(Shown());
        // The rating stays 0, so this is no final answer: the prompt can return once the count
        // passes two again.
        Assert.Equal((0, 0), (run.Stores.Plain.GetInt(PlainKeys.RatingCount), run.Stores.Plain.GetInt(PlainKeys.Rating)));
    }

    /// <summary>
    /// The answer is stored as 1 in both cases. An address that is no web page is not opened, but
    /// the prompt still goes away.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/store", 1)]
    [InlineData("sh -c reboot", 0)]
    public void Rate_opens_the_store_page_once_when_it_is_a_web_address_and_never_asks_again(string store, int opened)
    {
        var run = Menu(3, store: store);
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(GameObject.Find("Estimate")!)));
        run.Frames(60);
        Assert.Equal(opened, ((LoggingUrlOpener)run.Run.Engine.Services.Urls).Opened.Count);
        Assert.Equal(1, run.Stores.Plain.GetInt(PlainKeys.Rating));
        Assert.False(Shown());
    }
}
