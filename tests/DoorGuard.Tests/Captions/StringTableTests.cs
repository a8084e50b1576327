/*
 * Collects the public static fields of Strings once by reflection and runs both tests over that
 * list, so a caption added as such a field is checked with no change here. One test looks at the
 * wording in each language, the other at whether the window font can draw it. The cast means a
 * public static field of another type breaks the table itself.
 */
using System.Reflection;
using DoorGuard.Captions;
using DoorGuard.Desktop;
using DoorGuard.Tests.Engine.Services;
namespace DoorGuard.Tests.Captions;

public sealed class StringTableTests
{
    private static readonly IReadOnlyList<(string Name, Caption Caption)> Table =
        [.. typeof(Strings).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (f.Name, (Caption)f.GetValue(null)!))];

    [Fact]
    public void Every_caption_is_written_in_both_languages()
    {
        Assert.NotEmpty(Table);
        Assert.All(Table, entry =>
        {
            Assert.False(string.IsNullOrWhiteSpace(entry.Caption.English), entry.Name);
            // U+0400 to U+04FF is the Cyrillic block, so one stray Russian letter in the English
            // text fails.
            Assert.False(entry.Caption.English.Any(c => c is >= '\u0400' and <= '\u04FF'), entry.Name);
            // The game's name stays as it is in every language.
            Assert.False(entry.Caption.Russian.Replace(Strings.GameTitle.English, "", StringComparison.Ordinal).Any(char.IsAsciiLetter), entry.Name);
            Assert.False(string.IsNullOrWhiteSpace(entry.Caption.Russian), entry.Name);
        });
    }

    [Fact]
    public void Every_letter_of_the_table_is_in_the_window_font()
    {
        var glyphs = FontGlyphs.CodePoints().ToHashSet();
        // Runes, not chars, so a surrogate pair is looked up as one code point.
        var missing = Table.SelectMany(e => (e.Caption.English + e.Caption.Russian).EnumerateRunes())
            // A line break is laid out, not drawn.
            .Where(r => r.Value != '\n' && !glyphs.Contains(r.Value)).Select(r => r.ToString()).Distinct();
        Assert.Empty(missing);
    }
}
