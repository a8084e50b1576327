/*
 * Covers the steps between the game's own drawing data and what the window draws: colours to
 * bytes, the font's code points, shapes to outline points, and labels to wrapped UTF-8 lines. Each
 * test calls its converter directly with small values and needs no window. The outline tests hand
 * in a buffer of ShapeOutline.MaxPoints and use only the count of points that Build returns. The
 * label tests reuse one TextLayout over several updates, because what it keeps between them is the
 * thing under test.
 */
using System.Numerics;
using Color = DoorGuard.Engine.Color;
using DoorGuard.Desktop;
using DoorGuard.Engine;
using DoorGuard.Tests.Engine.Services;

namespace DoorGuard.Tests.Desktop;

public sealed class DrawingConversionTests
{
    [Fact]
    public void Colours_become_rounded_bytes_and_out_of_range_values_are_clamped()
    {
        // Rounding, not truncation: 0.5 × 255 = 127.5 becomes 128 and 0.25 × 255 = 63.75 becomes
        // 64.
        var converted = ColorConversion.ToRaylib(new Color(1f, 0.5f, 0f, 0.25f));
        Assert.Equal((255, 128, 0, 64), (converted.R, converted.G, converted.B, converted.A));
        // With alpha left out the colour is opaque, hence 255 in the last place; 0.2 × 255 is 51.
        var clamped = ColorConversion.ToRaylib(new Color(2f, -1f, 0.2f));
        Assert.Equal((255, 0, 51, 255), (clamped.R, clamped.G, clamped.B, clamped.A));
    }

    [Fact]
    public void Font_is_loaded_with_latin_cyrillic_punctuation_and_currency_signs_once_each()
    {
        var points = FontGlyphs.CodePoints();
        Assert.Equal(points.Length, points.Distinct().Count());
        foreach (var c in "Az09!~ «»ЁёАяЯЇєґ—–…“”€₽№")
            Assert.Contains(c, points.Select(p => (char)p));
        // 0x7F and 0x1F are control characters just outside printable ASCII, so they catch a range
        // that is one too long at either end.
        Assert.DoesNotContain(0x7F, points);
        Assert.DoesNotContain(0x1F, points);
    }

    [Fact]
    public void Every_character_the_game_writes_has_a_glyph_in_the_font()
    {
        var loaded = FontGlyphs.CodePoints().ToHashSet();
        // Climbs from the test output folder to the one holding the solution file, so the test
        // needs the source tree around it. Root turns null if the top is passed without finding
        // it.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "DoorGuard.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var game = Path.Combine(root.FullName, "src", "DoorGuard");
        var missing = new SortedSet<string>();
        var files = Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(game, "*.json", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var source = File.ReadAllText(file);
            var escaped = System.Text.RegularExpressions.Regex.Matches(source, @"\\u([0-9A-Fa-f]{4})").Select(m => Convert.ToInt32(m.Groups[1].Value, 16));
            // Whole files are scanned, comments and names included, so a character used only in a
            // comment needs a glyph too. Halves of surrogate pairs are skipped and thus not
            // checked.
            foreach (var c in source.Where(c => c >= 0x20 && !char.IsSurrogate(c)).Select(c => (int)c).Concat(escaped))
                if (c >= 0x20 && !loaded.Contains(c)) missing.Add($"U+{c:X4} in {Path.GetFileName(file)}");
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void Rotated_ellipse_points_lie_on_the_ellipse_and_every_fan_fits_the_buffer()
    {
        var shape = Shape.Ellipse(new Vector2(1f, 0f), new Vector2(4f, 2f), Color.White);
        // With row vectors the leftmost matrix applies first: rotate, scale by 50, then move. Back
        // undoes all three.
        var m = Matrix3x2.CreateRotation(0.7f) * Matrix3x2.CreateScale(50f) * Matrix3x2.CreateTranslation(300f, 200f);
        Matrix3x2.Invert(m, out var back);
        var points = new Vector2[ShapeOutline.MaxPoints];
        var count = ShapeOutline.Build(shape, m, points);
        Assert.True(count > 12);
        for (var i = 1; i < count; i++)
        {
            var local = Vector2.Transform(points[i], back) - shape.Center;
            // The size (4, 2) means half-axes 2 and 1, so a point on the edge satisfies x²/4 + y²
            // = 1, here to three decimals.
            Assert.Equal(1f, local.X * local.X / 4f + local.Y * local.Y, 3);
        }
        // An extreme scale, so a point count that grows with size on screen must still stop at the
        // buffer's length.
        var huge = Matrix3x2.CreateScale(10000f);
        Assert.True(ShapeOutline.Build(Shape.Rect(Vector2.Zero, Vector2.One, Color.White, cornerRadius: 5f), huge, points) <= ShapeOutline.MaxPoints);
        Assert.True(ShapeOutline.Build(Shape.Circle(Vector2.Zero, 3f, Color.White), huge, points) <= ShapeOutline.MaxPoints);
    }

    [Fact]
    public void Rounded_rect_stays_inside_its_box_and_reaches_its_edges()
    {
        var points = new Vector2[ShapeOutline.MaxPoints];
        // Centre (10, 20) and size (8, 4) give a box from 6 to 14 across and 18 to 22 down.
        var count = ShapeOutline.Build(Shape.Rect(new Vector2(10f, 20f), new Vector2(8f, 4f), Color.White, cornerRadius: 1f), Matrix3x2.Identity, points);
        var outline = points[1..count];
        Assert.All(outline, p => Assert.InRange(p.X, 6f - 1e-4f, 14f + 1e-4f));
        Assert.All(outline, p => Assert.InRange(p.Y, 18f - 1e-4f, 22f + 1e-4f));
        Assert.Contains(outline, p => MathF.Abs(p.X - 14f) < 1e-4f);
        Assert.Contains(outline, p => MathF.Abs(p.Y - 18f) < 1e-4f);
        // The corner (14, 22) must be missing, or the rounding has not been applied.
        Assert.DoesNotContain(outline, p => MathF.Abs(p.X - 14f) < 1e-3f && MathF.Abs(p.Y - 22f) < 1e-3f);
    }

    [Fact]
    public void Labels_wrap_at_spaces_within_the_width_and_are_encoded_once_until_they_change()
    {
        // One unit per letter at letter height 1, so a size-10 label fits 12 letters in 120 units.
        static float Width(byte[] utf8) => System.Text.Encoding.UTF8.GetCharCount(utf8, 0, TextLayout.Length(utf8));
        static List<byte[]> Lines(TextLayout layout) => Enumerable.Range(0, layout.Count).Select(layout.Line).ToList();
        var layout = new TextLayout();
        // "Стоп тот кто" is 12 letters, exactly 120 units; adding "в" would make 140, so the line
        // breaks there. The line feed forces the other break.
        layout.Update("Стоп тот кто в шляпе\nдалее", 10f, 120f, Width);
        Assert.Equal(["Стоп тот кто", "в шляпе", "далее"], Lines(layout).Select(l => System.Text.Encoding.UTF8.GetString(l, 0, TextLayout.Length(l))));
        Assert.Equal([120f, 70f, 50f], Enumerable.Range(0, layout.Count).Select(layout.Width));
        // The lines end in a zero byte, which TextLayout.Length relies on to find the end of the
        // text.
        Assert.All(Lines(layout), l => Assert.Contains((byte)0, l));
        var first = layout.Line(0);
        // Equal text in a new string object: the layout must compare contents, and then keep the
        // very same buffer.
        layout.Update(new string("Стоп тот кто в шляпе\nдалее".ToCharArray()), 10f, 120f, Width);
        Assert.Same(first, layout.Line(0));
        layout.Update("Стоп", 10f, 120f, Width);
        Assert.Equal(1, layout.Count);
    }

    [Fact]
    public void A_label_changing_its_words_reuses_its_line_buffers()
    {
        static float Width(byte[] utf8) => TextLayout.Length(utf8);
        var layout = new TextLayout();
        layout.Update("Average wait: 0.25 s", 10f, 150f, Width);
        // The first two updates allocate what is needed. This one has the longer second line,
        // "10.50 s", so the shorter "9.75 s" measured below fits in buffers that already exist.
        layout.Update("Average wait: 10.50 s", 10f, 150f, Width);

        var before = GC.GetAllocatedBytesForCurrentThread();
        layout.Update("Average wait: 9.75 s", 10f, 150f, Width);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(2, layout.Count);
        Assert.Equal("9.75 s", System.Text.Encoding.UTF8.GetString(layout.Line(1), 0, TextLayout.Length(layout.Line(1))));
    }
}
