/*
 * Builds the account panel in one pass: a backdrop that carries the UiPanel and the AccountPanel,
 * a card on it, then the labels, boxes and buttons. Attach stores the controls in the
 * AccountPanel's public fields and gives its Join and AddFriend methods to the buttons, so the
 * behaviour lives there and only layout and wiring here. The returned UiPanel opens and closes the
 * whole tree.
 */
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Settings;

/// <summary>The online board's account panel of the settings screen; one call puts it on its own canvas, hidden.</summary>
public static class AccountPanelBuilder
{
    /// <summary>
    /// MenuShows registers this name for the command line and also finds the panel's object by it,
    /// so the object must keep this exact name.
    /// </summary>
    public const string PanelName = "AccountPanel";
    public const string NameFieldName = "NameField";
    public const string FriendFieldName = "FriendField";
    /// <summary>As the settings panel: above the menu, below the black cover.</summary>
    public const int SortingOrder = SettingsPanelBuilder.SortingOrder;

    private static readonly Vector2 CardSize = new(1240f, 820f);
    private static readonly Vector2 FieldSize = new(700f, 100f);

    public static UiPanel Attach()
    {
        var canvas = UiKit.Canvas("AccountCanvas", SortingOrder);
        var panel = UiKit.Fill(canvas.Transform, PanelName, Palette.NightDeep.WithAlpha(0.8f));
        // The backdrop takes the clicks that miss the card, so they don't reach the menu behind
        // it.
        panel.GetComponent<Image>()!.RaycastTarget = true;
        panel.Add(new CanvasGroup());
        var shown = panel.AddComponent<UiPanel>();
        var card = UiKit.Panel(panel.Transform, "Card", UiKit.Center, Vector2.Zero, CardSize, Palette.Night, 40f).Transform;
        // It sits on the object that is shown and hidden, so OnEnable refreshes the fields at each
        // showing. Refresh checks them for null, as they are filled only below.
        var account = panel.Add(new AccountPanel());

        UiKit.Caption(card, "Title", Strings.OnlineBoard, UiKit.Top, new Vector2(0f, 80f), new Vector2(900f, 100f), 76f, Palette.Paper);
        ButtonFactory.Create(card, "Close", Strings.Close, UiKit.TopRight, new Vector2(-80f, 80f), new Vector2(96f, 96f), Palette.Neutral, shown.Hide);

        UiKit.Caption(card, "NameTitle", Strings.YourName, UiKit.Top, new Vector2(0f, 200f), new Vector2(1040f, 60f), 44f, Palette.Glow, TextAlign.Left);
        account.NameText = UiKit.Label(card, "Name", "", UiKit.Top, new Vector2(0f, 270f), new Vector2(1040f, 70f), 52f, Palette.Paper, TextAlign.Left);
        // Shares its place with the name label above: Refresh hides this row once the player is
        // registered and leaves the label empty until then.
        var join = UiKit.Element(card, "JoinRow", UiKit.Top, new Vector2(0f, 280f), new Vector2(1040f, 100f)).Transform;
        // In the row's 1040 units the box spans -520 to 180 and the button 210 to 510, a gap of
        // 30.
        account.NameEntry = Field(join, NameFieldName, new Vector2(-170f, 0f), 16, Strings.NameHint);
        ButtonFactory.Create(join, "Join", Strings.Join, UiKit.Center, new Vector2(360f, 0f), new Vector2(300f, 100f), Palette.Go, account.Join);
        account.JoinRow = join.GameObject;

        var friends = UiKit.Element(card, "FriendRow", UiKit.Top, new Vector2(0f, 520f), new Vector2(1040f, 260f)).Transform;
        UiKit.Caption(friends, "CodeTitle", Strings.YourFriendCode, UiKit.Top, new Vector2(0f, 0f), new Vector2(1040f, 60f), 44f, Palette.Glow, TextAlign.Left);
        account.CodeText = UiKit.Label(friends, "Code", "", UiKit.Top, new Vector2(0f, 70f), new Vector2(1040f, 70f), 60f, Palette.Gold, TextAlign.Left);
        account.FriendEntry = Field(friends, FriendFieldName, new Vector2(-170f, 70f), 16, Strings.FriendCodeHint);
        ButtonFactory.Create(friends, "AddFriend", Strings.AddFriend, UiKit.Center, new Vector2(360f, 70f), new Vector2(300f, 100f), Palette.Go, account.AddFriend);
        account.FriendRow = friends.GameObject;

        account.Status = UiKit.Label(card, "Status", "", UiKit.Bottom, new Vector2(0f, -70f), new Vector2(1040f, 60f), 40f, Palette.Glow);
        panel.SetActive(false);
        return shown;
    }

    /// <summary>A one-line box typed into after a click on it.</summary>
    private static TextEntry Field(Transform parent, string name, Vector2 position, int length, Caption hint)
    {
        var box = UiKit.Panel(parent, name, UiKit.Center, position, FieldSize, Palette.NightDeep, 20f).GameObject;
        var text = UiKit.Label(box.Transform, "Text", "", UiKit.Center, Vector2.Zero, FieldSize - new Vector2(40f, 20f), 44f, Palette.Paper, TextAlign.Left);
        // The hint is looked up when asked for, not stored as text here, so it can follow a change
        // of language.
        return box.Add(new TextEntry { Label = text, MaxLength = length, Multiline = false, Placeholder = () => Localization.Text(hint) });
    }
}
