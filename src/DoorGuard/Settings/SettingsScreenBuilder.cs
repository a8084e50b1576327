using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Consent;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Ui;
namespace DoorGuard.Settings;

/// <summary>
/// The settings screen: the settings panel (sound, frame rate, feedback), the language, about,
/// tutorial replay and privacy page.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string TutorialName = "Tutorial";
    public const string ConsentName = "ConsentButton";
    private static readonly Vector2 Size = new(700f, 104f);

    /// <summary>Builds the screen, whose first button opens the settings panel (sound, frame rate, feedback), and whose last opens the online board's account when there is one.</summary>
    public static void Build(Transform canvas, MainMenu menu, UiPanel settings, UiPanel? account = null)
    {
        var screen = MenuKit.Screen(canvas, "SettingsMenu", menu, Strings.Settings).Transform;
        menu.SettingsMenu = screen.GameObject;
        var column = UiKit.Element(screen, "Column", UiKit.Center, new Vector2(0f, 0f), new Vector2(600f, 760f)).Transform;
        // Six rows, seven with the online board's account; they stand closer when there are seven, so all fit under the title.
        var rowCount = account is null ? 6 : 7;
        var pitch = account is null ? 130f : 112f;
        var status = UiKit.Caption(column, "TutorialStatus", Strings.TutorialNext, UiKit.Top, new Vector2(0f, 50f + rowCount * pitch), new Vector2(600f, 90f), 32f, Palette.Glow);
        status.GameObject.SetActive(false);
        var statusCaption = status.GetComponent<LocalizedText>()!;
        void Replay()
        {
            menu.TutorialSwitch();
            statusCaption.Caption = GameEngine.Current.Stores.Plain.GetInt(PlainKeys.First) == 1 ? Strings.TutorialNext : Strings.TutorialOff;
            status.Value = Localization.Text(statusCaption.Caption);
            status.GameObject.SetActive(true);
        }
        Text? consentLabel = null;
        void SwitchConsent()
        {
            ConsentScreen.Toggle(GameEngine.Current.Stores.Plain);
            ShowConsent(consentLabel);
        }
        (string Name, Caption Caption, Action Action)[] rows =
        [
            ("SoundButton", Strings.SoundAndFeedback, settings.Show),
            ("LanguageButton", Strings.Language, menu.SetChangeLanguage),
            ("AuthorsButton", Strings.Authors, menu.ShowAuthors),
            (TutorialName, Strings.ReplayTutorial, Replay),
            ("PrivacyButton", Strings.PrivacyPolicy, menu.OpenPrivacy),
            (ConsentName, Strings.ConsentGiven, SwitchConsent),
            .. account is null ? Array.Empty<(string, Caption, Action)>() : [("AccountButton", Strings.OnlineBoard, account.Show)],
        ];
        for (var i = 0; i < rows.Length; i++)
            ButtonFactory.Create(column, rows[i].Name, rows[i].Caption, UiKit.Top, new Vector2(0f, 70f + i * pitch), Size, Palette.Dusk, rows[i].Action);
        consentLabel = column.Find(ConsentName)!.GameObject.GetComponentInChildren<Text>(includeInactive: true);
        ShowConsent(consentLabel);
    }

    /// <summary>The consent button says the answer now stored; pressed, it turns to the other.</summary>
    private static void ShowConsent(Text? label)
    {
        if (label?.GetComponent<LocalizedText>() is not { } caption) return;
        caption.Caption = ConsentScreen.Accepted(GameEngine.Current.Stores.Plain) ? Strings.ConsentGiven : Strings.ConsentDeclined;
        label.Value = Localization.Text(caption.Caption);
    }
}
