using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Tests.Level;

public sealed class HudLayoutTests
{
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
}
