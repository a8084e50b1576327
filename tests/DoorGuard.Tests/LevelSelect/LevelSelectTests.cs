/*
 * Checks the level selection inside a running menu: which levels are open, how the tiles look, how
 * the pages move and how a level starts. `Open` seeds the saved progress, opens the screen and
 * lets it settle, and the tests then act through its methods or through input frames. Pages hold
 * ten levels and lie 1400 apart, with the first at x = 700. `TargetPosition` is where the strip is
 * heading, so tests that care where it stands run frames first.
 */
using DoorGuard.Bots;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;
using DoorGuard.LevelSelect;
using DoorGuard.Tests.Menu;
using DoorGuard.Tests.Sound;
using DoorGuard.Tests.TestSupport;
using DoorGuard.Ui;

namespace DoorGuard.Tests.LevelSelect;

public sealed class LevelSelectTests
{
    /// <summary>
    /// A last level of 0 stands for a fresh player: `First` is 1 and no last level is stored.
    /// Otherwise `First` is 2. Stars are stored per level and do not open anything by themselves.
    /// </summary>
    private static (MenuRun Run, LevelSelection Levels) Open(int lastLevel = 0, params (int Level, int Stars)[] stars)
    {
        var run = new MenuRun(stores =>
        {
            stores.Plain.SetInt(PlainKeys.First, lastLevel > 0 ? 2 : 1);
            if (lastLevel > 0) stores.Plain.SetInt(PlainKeys.LastLevel, lastLevel);
            foreach (var (level, count) in stars) stores.Plain.SetInt(PlainKeys.LevelStars(level), count);
        });
        run.Menu.SetLevelsSelect();
        run.Settle();
        return (run, run.Menu.LevelsSelect!.GetComponent<LevelSelection>()!);
    }

    private static bool Open(LevelButton item) => item.GetComponent<Button>()!.Interactable;

    /// <summary>
    /// The expected x is 700 - 1400 * ((lastOpen - 1) / 10) in whole numbers. After level 12, level
    /// 13 is open, which gives page index 1 and x = -700. After level 100 there is no next level,
    /// so it stays at 100, with index 9 and x = -11900.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 700f)]
    [InlineData(12, 13, 700f - 1400f)]
    [InlineData(47, 48, 700f - 4 * 1400f)]
    [InlineData(100, 100, -11900f)]
    public void Levels_open_up_to_the_one_after_the_last_won_and_the_page_holding_it_comes_first(int lastLevel, int lastOpen, float pageX)
    {
        var (_, levels) = Open(lastLevel);
        Assert.Equal(100, levels.Items.Count);
        Assert.Equal(Enumerable.Range(1, 100), levels.Items.Select(i => i.Level));
        Assert.All(levels.Items, item => Assert.Equal(item.Level <= lastOpen, Open(item)));
        Assert.Equal(pageX, levels.TargetPosition.X);
    }

    [Fact]
    public void Each_level_sits_on_its_location_entry_and_every_fifth_uses_the_gold_button()
    {
        var (_, levels) = Open(12);
        // Locations repeat every five levels: levels 1 and 6 both take entry 0, and level 5 takes
        // entry 4.
        Assert.All(levels.Items, item => Assert.Same(Locations.InPlayOrder[(item.Level - 1) % 5], item.Location));
        // Levels up to 13 are open. Level 15 is a fifth level too but still locked, so being
        // locked wins over gold.
        Assert.Equal(["ItemLevel", "ItemLevelGold", "ItemLevelBlock"], new[] { 4, 5, 15 }.Select(l => levels.Items[l - 1].GameObject.Name));
    }

    [Fact]
    public void Every_tile_of_a_page_is_drawn_the_same_size_with_the_same_gaps_open_gold_or_locked()
    {
        // Winning level 5 puts plain, gold and locked tiles together on the first page.
        var (_, levels) = Open(5);
        var page = levels.Items.Take(LevelSelection.PerPage).Select(i => i.GetComponent<LayoutRect>()!.Rect).ToArray();
        Assert.All(page, rect => Assert.Equal(page[0].Size, rect.Size));
        var columns = Locations.InPlayOrder.Count;
        // Each gap runs from the right edge of the previous tile to the left edge of this one. The
        // first tile of a row is skipped, since the tile before it ends the row above.
        var gaps = page.Select((rect, i) => (rect, i)).Where(t => t.i % columns != 0).Select(t => t.rect.X - (page[t.i - 1].X + page[t.i - 1].Width)).ToArray();
        Assert.All(gaps, gap => Assert.Equal(gaps[0], gap, 0.01f));
        Assert.True(gaps[0] > 0f, "neighbouring tiles overlap");
    }

    [Fact]
    public void Stars_earned_are_lit_and_the_rest_unlit_on_open_and_locked_buttons()
    {
        var (_, levels) = Open(3, (2, 2), (3, 3), (20, 1));
        int Lit(int level) => levels.Items[level - 1].StarsObject.Count(s => s.GetComponent<Image>()!.Color == Palette.Gold);
        int Unlit(int level) => levels.Items[level - 1].StarsObject.Count(s => s.GetComponent<Image>()!.Color == Palette.Unlit);
        // Pairs are lit and unlit stars, always three together. Level 20 is locked yet keeps its
        // one stored star, and level 1 has none stored.
        Assert.Equal([(0, 3), (2, 1), (3, 0), (1, 2)], new[] { 1, 2, 3, 20 }.Select(l => (Lit(l), Unlit(l))));
    }

    [Fact]
    public void Paging_stops_at_the_first_and_the_tenth_page()
    {
        var (run, levels) = Open();
        levels.Prev10Levels();
        Assert.Equal(700f, levels.TargetPosition.X);
        // Nine presses reach the last page from the first; the other three must change nothing.
        // The 60 frames let each glide end, since a press during a glide moves by less than a full
        // page.
        for (var i = 0; i < 12; i++)
        {
            levels.Next10Levels();
            run.Frames(60);
        }
        Assert.Equal(-11900f, levels.TargetPosition.X);
        // The target alone would not show that the strip got there, so the handler's real position
        // is checked as well.
        Assert.Equal(-11900f, levels.Handler!.GetComponent<LayoutRect>()!.AnchoredPosition.X, 0.1f);
    }

    [Fact]
    public void A_second_page_press_while_gliding_moves_less_than_two_pages()
    {
        var (run, levels) = Open();
        levels.Next10Levels();
        run.Frames(5);
        levels.Next10Levels();
        // The target must fall between -2099 and -701: further than one page from the start, so
        // the second press counts, but short of two full pages.
        Assert.InRange(levels.TargetPosition.X, 700f - 2 * 1400f + 1f, 700f - 1400f - 1f);
    }

    [Theory]
    [InlineData(InputAction.Right, -1400f)]
    [InlineData(InputAction.Left, 1400f)]
    public void The_arrow_keys_page(InputAction key, float moved)
    {
        // Level 16 is next, so the strip starts on page 2 at x = -700 and can move either way: to
        // -2100 or to 700.
        var (run, levels) = Open(15);
        run.Frames(60);
        run.Press(key);
        Assert.Equal(700f - 1400f + moved, levels.TargetPosition.X, 0.1f);
    }

    /// <summary>
    /// Twelve presses from page 1 go past the end and must still read "10 / 10", with only the back
    /// arrow usable.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1 / 10", false, true)]
    [InlineData(0, 4, "5 / 10", true, true)]
    [InlineData(15, 0, "2 / 10", true, true)]
    [InlineData(0, 12, "10 / 10", true, false)]
    public void The_page_number_shows_and_an_arrow_idles_at_its_end(int lastLevel, int pagesOn, string shown, bool back, bool on)
    {
        var (run, levels) = Open(lastLevel);
        for (var i = 0; i < pagesOn; i++)
        {
            levels.Next10Levels();
            run.Frames(40);
        }
        run.Frames(2);
        Assert.Equal((shown, back, on), (levels.PageLabel!.Value, levels.PrevPage!.Interactable, levels.NextPage!.Interactable));
    }

    [Fact]
    public void The_wheel_pages_down_and_back_up()
    {
        var (run, levels) = Open();
        run.Run.Host.Step(new InputFrame { Scroll = -1f });
        Assert.Equal(700f - 1400f, levels.TargetPosition.X);
        // The glide has to finish before the wheel turns back, or the way back might not be one
        // whole page.
        run.Frames(60);
        run.Run.Host.Step(new InputFrame { Scroll = 1f });
        Assert.Equal(700f, levels.TargetPosition.X);
    }

    [Fact]
    public void Enter_plays_the_next_open_level_in_its_location()
    {
        var (run, _) = Open(6);
        run.Press(InputAction.Confirm);
        // The hand-over may come some frames after the key, so the test waits for it, up to a
        // limit.
        Assert.True(run.Run.Host.RunUntil(() => LevelHandOver.Find() is not null, 60));
        var handOver = LevelHandOver.Find()!;
        // Level 7 gives (7 - 1) % 5 = 1, the second location in play order.
        Assert.Equal((7, Locations.InPlayOrder[1], LevelRoad.Selection), (handOver.Request!.Level, handOver.Request.Location, handOver.Request.Road));
        Assert.Equal(7, run.Stores.Plain.GetInt(PlainKeys.LastChosenLevel));
    }

    [Fact]
    public void A_locked_level_cannot_be_started_by_a_click()
    {
        var (run, levels) = Open();
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(levels.Items[1].GameObject)));
        // As long as the limit allowed for the open level below, so a late start would be noticed
        // too.
        run.Frames(60);
        Assert.Null(LevelHandOver.Find());
        // The same kind of click on level 1 does start it, which shows that the first click failed
        // because of the lock and not because it missed.
        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(levels.Items[0].GameObject)));
        Assert.True(run.Run.Host.RunUntil(() => LevelHandOver.Find() is not null, 60));
        Assert.Equal(1, LevelHandOver.Find()!.Request!.Level);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_press_on_a_locked_level_is_answered_with_the_shops_refusal_and_an_open_one_is_not(int level, bool locked)
    {
        var (run, levels) = Open();
        run.Frames(60);
        var tile = levels.Items[level - 1];
        var heard = new MixProbe();
        // Attached once the screen has been still for a while, so that sounds from opening it are
        // not counted.
        AudioSystem.Current.Mixdown.AddSink(heard);
        var angles = new List<float>();

        run.Run.Host.Step(InputFrame.Click(UiSystem.CenterOf(tile.GameObject)));
        for (var frame = 0; frame < 20; frame++)
        {
            // The angle is sampled frame by frame because a shake swings back, and a single
            // reading could catch it at rest.
            run.Frames(1);
            angles.Add(tile.Transform.LocalRotation);
        }

        Assert.Equal(locked, heard.Started.Any(s => s.Clip == SoundBank.Unavailable.Name));
        // The refusal is one sound: the shake brings none of its own.
        Assert.Equal(locked ? [SoundBank.Unavailable.Name] : [], heard.Started.Select(s => s.Clip).Where(clip => SoundBank.AllEffects.Any(effect => effect.Name == clip)));
        Assert.Equal(locked, angles.Any(a => MathF.Abs(a) > 0.5f));
        if (locked)
        {
            var refusal = ButtonEffectPresets.Get(ButtonEffectPresets.Unavailable).Record;
            var played = tile.GetComponent<ButtonEffect>()!.Record;
            // Compares the effect that the tile holds after the press with the shop's refusal
            // preset, field by field.
            Assert.Equal((refusal.Type, refusal.RotTo, refusal.RotCount, refusal.Clip, refusal.ColorToImage), (played.Type, played.RotTo, played.RotCount, played.Clip, played.ColorToImage));
            Assert.Null(LevelHandOver.Find());
            // Once the flush is over the number is the locked grey again, not the shop's white caption.
            run.Frames(60);
            Assert.Equal(Palette.Steel, tile.LevelText!.Color);
        }
    }
}
