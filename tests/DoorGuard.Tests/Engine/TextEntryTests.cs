/*
 * Drives a TextEntry through typed input frames and checks its Value and what its label shows.
 * Typing goes through the host a frame at a time, and the field takes it only while open. Opening
 * one field closes another, so one field at most receives the keys.
 */
using DoorGuard.Bots;
using DoorGuard.Engine;
using DoorGuard.Tests.TestSupport;

namespace DoorGuard.Tests.Engine;

public sealed class TextEntryTests
{
    private readonly TestRun _run = new();
    private readonly TextEntry _entry;
    private readonly Text _label;

    public TextEntryTests()
    {
        var field = new GameObject("field");
        _label = field.Add(new Text());
        _entry = field.Add(new TextEntry { Label = _label, MaxLength = 12, Placeholder = static () => "write" });
    }

    /// <summary>
    /// Hands the whole string to a single frame; separate calls therefore mean separate frames.
    /// </summary>
    private void Type(string text) => _run.Host.Step(InputFrame.TypeText(text));

    [Fact]
    public void An_open_field_takes_latin_and_cyrillic_and_shows_them_with_a_caret()
    {
        _entry.Open();
        Type("Hi ");
        Type("Привет");
        Assert.Equal("Hi Привет", _entry.Value);
        // The caret belongs to the label alone: Value is compared without it, and closing the
        // field takes it off the label.
        Assert.Equal("Hi Привет" + TextEntry.Caret, _label.Value);
        _entry.Close();
        Assert.Equal("Hi Привет", _label.Value);
    }

    [Fact]
    public void The_caret_blinks_in_real_time()
    {
        _entry.Open();
        Type("a");
        var seen = new HashSet<string>();
        // 90 frames are one and a half seconds at 60 frames a second, long enough to see the label
        // both with and without the caret.
        for (var i = 0; i < 90; i++)
        {
            _run.Host.Step();
            seen.Add(_label.Value);
        }
        Assert.Equal(["a", "a" + TextEntry.Caret], seen.Order());
    }

    [Fact]
    public void Backspace_removes_the_last_character_and_enter_starts_a_line()
    {
        _entry.Open();
        Type("ab");
        Type("\b");
        Type("\n");
        Type("c");
        Assert.Equal("a\nc", _entry.Value);
        // The text holds three characters, so the last two of the five backspaces meet an empty
        // field and must do nothing.
        for (var i = 0; i < 5; i++) Type("\b");
        Assert.Equal("", _entry.Value);
    }

    [Fact]
    public void Edits_typed_within_one_frame_apply_in_order()
    {
        _entry.Open();
        // Step by step: "ab", backspace to "a", then "ac", a new line, and "d".
        Type("ab\bc\nd");
        Assert.Equal("ac\nd", _entry.Value);
    }

    [Fact]
    public void The_space_bar_types_a_space_though_it_is_a_confirm_key_and_only_enter_starts_a_line()
    {
        _entry.Open();
        Type("ab");
        // A space bar press arrives as Confirm and a typed space in the same frame. The typed
        // character decides what is entered, so Confirm alone must not add a line.
        var spaceBar = InputFrame.Press(InputAction.Confirm);
        spaceBar.Type(' ');
        _run.Host.Step(spaceBar);
        Type("c");
        var enter = InputFrame.Press(InputAction.Confirm);
        enter.Type(InputFrame.NewLine);
        _run.Host.Step(enter);
        Type("d");
        Assert.Equal("ab c\nd", _entry.Value);
    }

    [Fact]
    public void Typing_stops_at_the_length_cap_and_control_characters_are_dropped()
    {
        _entry.Open();
        // The bell and the tab are dropped without using up room: twelve letters, a to l, fill
        // MaxLength and m to p are lost.
        Type("\u0007abc\tdefghijklmnop");
        Assert.Equal("abcdefghijkl", _entry.Value);
    }

    [Fact]
    public void A_closed_field_ignores_typing_and_shows_its_placeholder_while_empty()
    {
        Type("lost");
        Assert.Equal("", _entry.Value);
        Assert.Equal("write", _label.Value);
    }

    [Fact]
    public void One_field_has_the_keyboard_at_a_time()
    {
        var other = new GameObject("other").Add(new TextEntry());
        _entry.Open();
        other.Open();
        Type("x");
        Assert.False(_entry.IsOpen);
        Assert.Equal(("", "x"), (_entry.Value, other.Value));
    }
}
