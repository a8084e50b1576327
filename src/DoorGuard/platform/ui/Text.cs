namespace DoorGuard.Platform;

/// <summary>A text label, vertically centred in its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Value { get; set; } = "";
    /// <summary>Letter height in canvas units.</summary>
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>When the lines overflow the rectangle, the last ones that fit are shown (a typed box follows its caret).</summary>
    public bool KeepEnd { get; set; }
}
