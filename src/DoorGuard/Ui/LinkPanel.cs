using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Ui;

/// <summary>
/// Opens a web or mail link with the desktop's programs and shows it in a panel with a Copy button, so a
/// player whose machine opens nothing still has the address. Built in the scene on first use.
/// </summary>
public sealed class LinkPanel : Component
{
    public const string CanvasName = "LinkCanvas";
    public const string PanelName = "LinkPanel";
    public const string CopyName = "CopyLink";
    public const string CloseName = "CloseLink";
    /// <summary>Above the questions and the menu's panels, below the services' overlays.</summary>
    public const int SortingOrder = 70;

    public Text? Address;
    /// <summary>The Copy button's label, which says "Copied" once pressed.</summary>
    public LocalizedText? CopyCaption;
    public UiPanel? Panel;

    /// <summary>Hands <paramref name="url"/> to the opener and shows <paramref name="shown"/>, what the player would copy.</summary>
    public static void Open(string url, string shown)
    {
        var engine = GameEngine.Current;
        engine.Services.Urls.Open(url);
        // The keys are the panel's now, not a text field's beneath it.
        engine.Ui.Keyboard?.Close();
        var panel = Find() ?? Build();
        panel.Address!.Value = shown;
        panel.SetCopyCaption(Strings.Copy);
        panel.Panel!.Show();
    }

    public void Copy()
    {
        if (Address is null) return;
        Engine.Services.Clipboard.SetText(Address.Value);
        SetCopyCaption(Strings.Copied);
    }

    private void SetCopyCaption(Caption caption)
    {
        if (CopyCaption is null) return;
        CopyCaption.Caption = caption;
        if (CopyCaption.GetComponent<Text>() is { } label) label.Value = Localization.Text(caption);
    }

    private static LinkPanel? Find()
    {
        var roots = new List<GameObject>();
        GameEngine.Current.Objects.Roots(roots);
        return roots.Find(root => root.Name == CanvasName)?.GetComponentInChildren<LinkPanel>(includeInactive: true);
    }

    private static LinkPanel Build()
    {
        var canvas = UiKit.Canvas(CanvasName, SortingOrder);
        var shade = UiKit.Fill(canvas.Transform, PanelName, Palette.NightDeep.WithAlpha(0.7f));
        shade.GetComponent<Image>()!.RaycastTarget = true;
        var link = shade.Add(new LinkPanel());
        // Shown at once, like the questions: fades stand still wherever the game is frozen.
        link.Panel = shade.Add(new UiPanel { Fades = false });
        var card = UiKit.Panel(shade.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(1100f, 520f), Palette.Paper, 40f).Transform;
        UiKit.Caption(card, "Title", Strings.LinkTitle, UiKit.Top, new Vector2(0f, 70f), new Vector2(1000f, 110f), 44f, Palette.Ink);
        link.Address = UiKit.Label(card, "Address", "", UiKit.Center, new Vector2(0f, -10f), new Vector2(1000f, 120f), 38f, Palette.InkSoft);
        var copy = ButtonFactory.Create(card, CopyName, Strings.Copy, UiKit.Bottom, new Vector2(200f, -70f), new Vector2(340f, 110f), Palette.Go, link.Copy);
        link.CopyCaption = copy.GameObject.GetComponentInChildren<LocalizedText>(includeInactive: true);
        ButtonFactory.Create(card, CloseName, Strings.ClosePanel, UiKit.Bottom, new Vector2(-200f, -70f), new Vector2(340f, 110f), Palette.Neutral, link.Panel.Hide);
        link.Panel.MainButton = copy;
        shade.SetActive(false);
        return link;
    }
}
