/*
 * Compares the canvas rectangles of HUD elements in a freshly built level. Y grows downward, so an
 * element ends at Y + Height and the one beneath it must start at a larger Y.
 */
using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class HudLayoutTests
{
    /// <summary>
    /// Smallest vertical distance, in canvas units, between the fail card and its neighbours above
    /// and below.
    /// </summary>
    private const float Gap = 16f;

    private static CanvasRect RectOf(GameObject element) => element.GetComponent<LayoutRect>()!.Rect;

    [Fact]
    public void The_fail_card_leaves_room_above_the_patience_line_and_below_the_level_count()
    {
        var level = new LevelRun();
        var card = RectOf(level.Scene.Hud.FailScreen.Transform.Find("Card")!.GameObject);
        var line = RectOf(GameObject.Find("ReactionLine")!);
        var count = RectOf(GameObject.Find("Progress")!);
        Assert.True(card.Y + card.Height + Gap <= line.Y, $"card ends at {card.Y + card.Height}, the patience line starts at {line.Y}");
        Assert.True(count.Y + count.Height + Gap <= card.Y, $"the count ends at {count.Y + count.Height}, the card starts at {card.Y}");
    }

    [Fact]
    public void The_new_wanted_badge_covers_neither_the_wanted_person_nor_another_panel()
    {
        var level = new LevelRun();
        var wanted = GameObject.Find("WantedPanel")!;
        var badge = RectOf(wanted.Transform.Find(LevelHud.WantedNoticeName)!.GameObject);
        var view = RectOf(wanted.Transform.Find(LevelHud.WantedViewName)!.GameObject);
        Assert.False(Overlap(badge, view), $"the badge {badge} lies over the wanted view {view}");
        Assert.False(Overlap(badge, RectOf(GameObject.Find("Progress")!)), "the badge lies over the level count");
        // Testing two opposite corners is enough, because a rectangle lies inside another when
        // both its Min and its Min + Size do.
        Assert.True(CanvasRect.Full.Contains(badge.Min) && CanvasRect.Full.Contains(badge.Min + badge.Size), $"the badge {badge} leaves the screen");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: X 0 with
    /// width 10 beside X 10 gives 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(CanvasRect a, CanvasRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
