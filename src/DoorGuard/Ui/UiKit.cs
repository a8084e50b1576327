using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
namespace DoorGuard.Ui;

/// <summary>Builds the interface pieces every scene uses, so screens share one look.</summary>
public static class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var root = new GameObject(name);
        root.Add(new Canvas { SortingOrder = sortingOrder });
        return root;
    }

    /// <summary>
    /// An element placed at an anchor of its parent: its pivot (its centre unless given) lies
    /// <paramref name="position"/> away from the anchor point.
    /// </summary>
    public static GameObject Element(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var element = new GameObject(name, parent);
        var layout = element.AddComponent<LayoutRect>();
        layout.Place(anchor, position, size);
        layout.Pivot = pivot ?? Center;
        return element;
    }

    public static GameObject Fill(Transform parent, string name, Color color)
    {
        var element = new GameObject(name, parent);
        element.AddComponent<LayoutRect>().Stretch();
        element.Add(new Image { Color = color, RaycastTarget = false });
        return element;
    }

    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float cornerRadius = 24f, Vector2? pivot = null)
    {
        var element = Element(parent, name, anchor, position, size, pivot);
        return element.Add(new Image { Color = color, CornerRadius = cornerRadius });
    }

    public static Text Label(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Center, Vector2? pivot = null)
    {
        var element = Element(parent, name, anchor, position, size, pivot);
        return element.Add(new Text { Value = text, FontSize = fontSize, Color = color, Align = align, Wrap = true });
    }

    /// <summary>A label that shows <paramref name="caption"/> in the current language and follows a change of it.</summary>
    public static Text Caption(Transform parent, string name, Caption caption, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Center, Vector2? pivot = null) =>
        Localize(Label(parent, name, "", anchor, position, size, fontSize, color, align, pivot), caption);

    /// <summary>Makes <paramref name="label"/> show <paramref name="caption"/> in the current language from now on.</summary>
    public static Text Localize(Text label, Caption caption) => LocalizedText.Bind(label, caption);

    /// <summary>A bar that fills from the left: a track and a fill image whose fill amount shows progress.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color track, Color fill)
    {
        var back = Panel(parent, name, anchor, position, size, track, size.Y / 2f);
        var inner = new GameObject("Fill", back.Transform);
        inner.AddComponent<LayoutRect>().Stretch(size.Y * 0.15f);
        return inner.Add(new Image { Color = fill, FillMethod = FillMethod.Horizontal, FillAmount = 0f, CornerRadius = size.Y * 0.35f, RaycastTarget = false });
    }

    /// <summary>A pill with a coin icon and a number: how balances and rewards are shown everywhere.</summary>
    public static Text CoinCounter(Transform parent, string name, Vector2 anchor, Vector2 position, Sprite icon)
    {
        var pill = Panel(parent, name, anchor, position, new Vector2(300f, 90f), Palette.NightDeep.WithAlpha(0.85f), 45f).Transform;
        Element(pill, "Icon", new Vector2(0f, 0.5f), new Vector2(50f, 0f), new Vector2(64f, 64f)).Add(new Image { Sprite = icon, RaycastTarget = false });
        return Label(pill, "Value", "0", Center, new Vector2(30f, 0f), new Vector2(200f, 80f), 50f, Color.White);
    }

    /// <summary>
    /// A caption kept in the scene for code to read, never drawn itself: the label is switched off, its
    /// object stays on so that the caption follows a change of language.
    /// </summary>
    public static Text Hidden(Transform parent, string name, Caption caption)
    {
        var holder = new GameObject(name, parent);
        var text = holder.Add(new Text());
        text.Enabled = false;
        return Localize(text, caption);
    }
}
