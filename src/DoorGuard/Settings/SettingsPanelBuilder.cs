using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Settings;

/// <summary>
/// The settings panel of the main menu: music and sound toggles, 30 or 60 frames per second, the feedback
/// form and the version. One call puts it on a menu's canvas, hidden; the returned panel opens it.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string PanelName = "SettingsPanel";
    public const string ControllerName = "Settings_Menu";
    public const string MusicName = "Music";
    public const string SoundName = "Sound";
    public const string Fps30Name = "Fps30";
    public const string Fps60Name = "Fps60";
    public const string FeedbackName = "Feedback";
    public const string SendName = "Send";
    public const string CloseName = "Close";
    /// <summary>Above the menu and its gift, below the black cover.</summary>
    public const int SortingOrder = 60;
    public const int FeedbackLength = 500;

    private static readonly Vector2 CardSize = new(1240f, 860f);
    /// <summary>Low enough that the settings screen's title stays in sight above the card.</summary>
    private static readonly Vector2 CardPosition = new(0f, 55f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static UiPanel Attach()
    {
        var canvas = UiKit.Canvas("SettingsCanvas", SortingOrder);
        var panel = UiKit.Fill(canvas.Transform, PanelName, Palette.NightDeep.WithAlpha(0.6f));
        panel.GetComponent<Image>()!.RaycastTarget = true;
        panel.Add(new CanvasGroup());
        var shown = panel.AddComponent<UiPanel>();
        var card = UiKit.Panel(panel.Transform, "Card", UiKit.Center, CardPosition, CardSize, Palette.Night, 40f).Transform;

        // The controller stays active with the menu, so the stored choices apply from the menu's start.
        var menu = new GameObject(ControllerName).Add(new SettingsPanel
        {
            MusicOn = SettingsIcons.MusicOn, MusicOff = SettingsIcons.MusicOff,
            SoundOn = SettingsIcons.SoundOn, SoundOff = SettingsIcons.SoundOff,
            FpsOn = SettingsIcons.Chosen, FpsOff = SettingsIcons.NotChosen,
            Mail = GameEngine.Current.Settings.SupportEmail,
        });

        // The screen's own title says Settings above; the card is named by the button that opened it.
        UiKit.Caption(card, "Title", Strings.SoundAndFeedback, UiKit.Top, new Vector2(0f, 70f), new Vector2(900f, 100f), 66f, Palette.Paper);
        var close = ButtonFactory.Create(card, CloseName, Strings.Close, UiKit.TopRight, new Vector2(-70f, 70f), new Vector2(96f, 96f), Palette.Neutral, shown.Hide);
        close.GameObject.Add(new ShowPanelButton { HideKeyboard = true });

        menu.MusicImage = Toggle(card, MusicName, Strings.Music, new Vector2(-270f, 200f), menu.ClickMusicButton);
        menu.SoundImage = Toggle(card, SoundName, Strings.Sounds, new Vector2(270f, 200f), menu.ClickSoundButton);

        UiKit.Caption(card, "FrameRate", Strings.FrameRate, UiKit.Top, new Vector2(-250f, 340f), new Vector2(560f, 70f), 44f, Palette.Glow, TextAlign.Left);
        menu.Fps30 = FrameRate(card, Fps30Name, "30", new Vector2(170f, 340f), menu.Set30Fps);
        menu.Fps60 = FrameRate(card, Fps60Name, "60", new Vector2(430f, 340f), menu.Set60Fps);

        UiKit.Caption(card, "FeedbackTitle", Strings.Feedback, UiKit.Top, new Vector2(0f, 440f), new Vector2(1040f, 60f), 44f, Palette.Glow, TextAlign.Left);
        menu.MailText = FeedbackField(card);
        ButtonFactory.Create(card, SendName, Strings.Send, UiKit.Bottom, new Vector2(0f, -75f), new Vector2(400f, 100f), Palette.Go, menu.SendEmail);
        menu.Version = UiKit.Label(card, "Version", "", UiKit.BottomLeft, new Vector2(50f, -40f), new Vector2(200f, 40f), 30f, Palette.Steel, TextAlign.Left, pivot: UiKit.BottomLeft);

        panel.SetActive(false);
        return shown;
    }

    /// <summary>A toggle button with its caption on the right and the on or off picture on the left.</summary>
    private static Image Toggle(Transform card, string name, Caption caption, Vector2 position, Action onClick)
    {
        var button = ButtonFactory.Create(card, name, caption, UiKit.Top, position, new Vector2(460f, 120f), Palette.Dusk, onClick);
        var label = button.Transform.Find("Caption")!.GameObject.GetComponent<LayoutRect>()!;
        label.AnchoredPosition = new Vector2(50f, 0f);
        label.SizeDelta = new Vector2(-120f, 0f);
        return UiKit.Element(button.Transform, "Icon", Left, new Vector2(80f, 0f), new Vector2(84f, 84f)).Add(new Image { RaycastTarget = false });
    }

    /// <summary>A frame-rate choice with the dot that shows whether it is the chosen one.</summary>
    private static Image FrameRate(Transform card, string name, string rate, Vector2 position, Action onClick)
    {
        var button = ButtonFactory.Create(card, name, Caption.Same(rate), UiKit.Top, position, new Vector2(220f, 100f), Palette.Dusk, onClick);
        var label = button.Transform.Find("Caption")!.GameObject.GetComponent<LayoutRect>()!;
        label.AnchoredPosition = new Vector2(25f, 0f);
        return UiKit.Element(button.Transform, "Dot", Left, new Vector2(50f, 0f), new Vector2(40f, 40f)).Add(new Image { RaycastTarget = false });
    }

    /// <summary>The box the feedback is typed into: a click gives it the keyboard.</summary>
    private static TextEntry FeedbackField(Transform card)
    {
        var box = UiKit.Panel(card, FeedbackName, UiKit.Top, new Vector2(0f, 590f), new Vector2(1040f, 200f), Palette.NightDeep, 20f).GameObject;
        var text = UiKit.Label(box.Transform, "Text", "", UiKit.Center, Vector2.Zero, new Vector2(990f, 170f), 36f, Palette.Paper, TextAlign.Left);
        text.KeepEnd = true;
        var entry = box.Add(new TextEntry { Label = text, MaxLength = FeedbackLength, Placeholder = static () => Localization.Text(Strings.FeedbackHint) });
        box.Add(new ShowPanelButton { ShowKeyboard = true, Entry = entry });
        return entry;
    }
}
