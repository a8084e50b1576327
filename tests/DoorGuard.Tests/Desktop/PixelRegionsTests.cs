/*
 * Feeds rectangles into PixelRegions and checks the merged regions by containment, count and area.
 * The Holds helper asks whether a single region covers a given rectangle, so the tests do not
 * depend on the order in which regions are kept. Rectangles given to Holds must lie inside Window,
 * because regions are clipped to it and could not cover the part outside.
 */
using DoorGuard.Desktop;
using DoorGuard.Engine;

namespace DoorGuard.Tests.Desktop;

/// <summary>The rectangles what moves is gathered into: every pixel added stays inside them, in whole pixels and in the window.</summary>
public sealed class PixelRegionsTests
{
    private static readonly CanvasRect Window = new(0f, 0f, 1280f, 720f);

    /// <summary>
    /// One region must cover the rectangle alone; a rectangle covered only by two regions side by
    /// side counts as not held.
    /// </summary>
    private static bool Holds(PixelRegions regions, CanvasRect rect)
    {
        for (var i = 0; i < regions.Count; i++)
        {
            var r = regions[i];
            if (r.X <= rect.X && r.Y <= rect.Y && r.X + r.Width >= rect.X + rect.Width && r.Y + r.Height >= rect.Y + rect.Height) return true;
        }
        return false;
    }

    [Theory]
    // Apart, they stay apart; overlapping, they join; a third touching the joined pair joins it too.
    [InlineData(2, 2, 10.5f, 10.5f, 20f, 20f, 100f, 100f, 20f, 20f, 0f, 0f, 0f, 0f)]
    [InlineData(2, 1, 10f, 10f, 20f, 20f, 25f, 25f, 20f, 20f, 0f, 0f, 0f, 0f)]
    [InlineData(3, 1, 10f, 10f, 20f, 20f, 100f, 10f, 20f, 20f, 25f, 12f, 80f, 5f)]
    public void Rectangles_added_are_held_whole_and_overlapping_ones_joined(int added, int expected, float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2, float x3, float y3, float w3, float h3)
    {
        var regions = new PixelRegions(8);
        CanvasRect[] rects = [new(x1, y1, w1, h1), new(x2, y2, w2, h2), new(x3, y3, w3, h3)];
        // The two-rectangle cases carry a zero third rectangle only to fill the parameter list,
        // and Take keeps it out. In the three-rectangle case the third spans x 25 to 105 and so
        // bridges 10 to 30 and 100 to 120, bringing two regions down to one.
        foreach (var rect in rects.Take(added)) regions.Add(rect, Window);
        Assert.Equal(expected, regions.Count);
        Assert.All(rects.Take(added), rect => Assert.True(Holds(regions, rect), $"{rect} is not held"));
        for (var i = 0; i < regions.Count; i++)
        {
            var r = regions[i];
            // A number equal to its own floor is whole, and a whole X with a whole Width gives a
            // whole right edge too.
            Assert.Equal(MathF.Floor(r.X), r.X);
            Assert.Equal(MathF.Floor(r.Width), r.Width);
        }
    }

    [Fact]
    public void Once_every_place_is_taken_a_new_rectangle_joins_one_and_all_stay_held()
    {
        var regions = new PixelRegions(3);
        // The six squares are apart from each other, so only the limit of three places can make
        // them join.
        var rects = Enumerable.Range(0, 6).Select(i => new CanvasRect(i * 200f, (i % 2) * 300f, 50f, 50f)).ToList();
        foreach (var rect in rects) regions.Add(rect, Window);
        Assert.Equal(3, regions.Count);
        Assert.All(rects, rect => Assert.True(Holds(regions, rect), $"{rect} is not held"));
        Assert.True(regions.Area < Window.Width * Window.Height, "the regions took the whole window");
    }

    [Fact]
    public void What_lies_outside_the_window_is_cut_off_and_a_rectangle_wholly_outside_adds_nothing()
    {
        var regions = new PixelRegions(4);
        regions.Add(new CanvasRect(-50f, 700f, 100f, 100f), Window);
        regions.Add(new CanvasRect(2000f, 10f, 10f, 10f), Window);
        Assert.Equal(1, regions.Count);
        // The rectangle spans x -50 to 50 and y 700 to 800; cut to the window it keeps 0 to 50 and
        // 700 to 720, an area of 50 * 20 = 1000.
        Assert.Equal(new CanvasRect(0f, 700f, 50f, 20f), regions[0]);
        Assert.Equal(1000f, regions.Area);
        regions.Clear();
        Assert.Equal(0, regions.Count);
    }
}
