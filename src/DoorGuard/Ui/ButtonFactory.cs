using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>Every button of the game is made here, so a look or an effect fitted to buttons reaches them all.</summary>
public static class ButtonFactory
{
    private const float CornerShare = 0.3f;
    private const float CaptionShare = 0.42f;
    private const float HintShare = 0.235f;
    private const string ShadeName = "Shade";

    /// <summary>
    /// A rounded button with a caption, placed as <see cref="UiKit.Element"/> places it; <paramref name="onClick"/>
    /// is its scene-bound action. A <paramref name="hint"/> is a small second line under the caption.
    /// </summary>
    public static Button Create(Transform parent, string name, Caption caption, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        Action onClick, Caption? hint = null, Vector2? pivot = null)
    {
        var element = UiKit.Element(parent, name, anchor, position, size, pivot);
        element.Add(new Image { Color = color, CornerRadius = size.Y * CornerShare });
        var button = element.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        var shade = Shade(element.Transform, size);
        var label = Captions(element.Transform, caption, hint, size);
        FitEffect(element, shade, label);
        return button;
    }

    /// <summary>Rounds the button's plate and its press shade alike.</summary>
    public static void SetCorner(Button button, float radius)
    {
        button.GetComponent<Image>()!.CornerRadius = radius;
        button.Transform.Find(ShadeName)!.GameObject.GetComponent<Image>()!.CornerRadius = radius;
    }

    /// <summary>The press effect of every button: the shared preset over a shade above the plate and over the caption.</summary>
    private static ButtonEffect FitEffect(GameObject element, Image shade, Text caption)
    {
        var effect = element.Add(new ButtonEffect { Preset = ButtonEffectPresets.Get(ButtonEffectPresets.Button), Image = shade, Text = caption });
        effect.FillRefs();
        return effect;
    }

    // A clear layer over the plate: the press darkens it, whatever colour the button has.
    public static Image Shade(Transform element, Vector2 size)
    {
        var shade = new GameObject(ShadeName, element);
        shade.AddComponent<LayoutRect>().Stretch();
        return shade.Add(new Image { Color = Color.Clear, CornerRadius = size.Y * CornerShare, RaycastTarget = false });
    }

    private static Text Captions(Transform element, Caption caption, Caption? hint, Vector2 size)
    {
        if (hint is null)
        {
            var label = new GameObject("Caption", element);
            label.AddComponent<LayoutRect>().Stretch();
            return UiKit.Localize(label.Add(new Text { FontSize = size.Y * CaptionShare, Color = Palette.Paper }), caption);
        }
        var inner = new Vector2(size.X - size.Y * 0.24f, size.Y);
        var text = UiKit.Caption(element, "Caption", caption, UiKit.Center, new Vector2(0f, -size.Y * 0.08f), inner with { Y = size.Y * 0.53f },
            size.Y * CaptionShare, Palette.Paper);
        UiKit.Caption(element, "Key", hint, UiKit.Bottom, new Vector2(0f, -size.Y * 0.05f), inner with { Y = size.Y * 0.26f },
            size.Y * HintShare, Palette.Paper, pivot: UiKit.Bottom);
        return text;
    }
}
