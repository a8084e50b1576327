using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Scenes.Kit;

/// <summary>Every button of the game is made here, so a look or an effect fitted to buttons reaches them all.</summary>
public static class ButtonFactory
{
    private const float CornerShare = 0.3f;
    private const float CaptionShare = 0.42f;
    private const float HintShare = 0.235f;

    /// <summary>
    /// A rounded button with a caption, placed as <see cref="UiKit.Element"/> places it; <paramref name="onClick"/>
    /// is its scene-bound action. A <paramref name="hint"/> is a small second line under the caption.
    /// </summary>
    public static Button Create(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, string? hint = null, Vector2? pivot = null)
    {
        var element = UiKit.Element(parent, name, anchor, position, size, pivot);
        element.Add(new Image { Color = color, CornerRadius = size.Y * CornerShare });
        var button = element.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        var inner = new Vector2(size.X - size.Y * 0.24f, size.Y);
        if (hint is null)
        {
            var label = new GameObject("Caption", element.Transform);
            label.AddComponent<LayoutRect>().Stretch();
            label.Add(new Text { Value = caption, FontSize = size.Y * CaptionShare, Color = Palette.Paper });
            return button;
        }
        UiKit.Label(element.Transform, "Caption", caption, UiKit.Center, new Vector2(0f, -size.Y * 0.08f), inner with { Y = size.Y * 0.53f },
            size.Y * CaptionShare, Palette.Paper);
        UiKit.Label(element.Transform, "Key", hint, UiKit.Bottom, new Vector2(0f, -size.Y * 0.05f), inner with { Y = size.Y * 0.26f },
            size.Y * HintShare, Palette.Paper, pivot: UiKit.Bottom);
        return button;
    }
}
