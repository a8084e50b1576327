using System.Numerics;
using DoorGuard.Captions;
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
    private static readonly Vector2 Size = new(700f, 104f);

    /// <summary>Builds the screen, whose first button opens the settings panel (sound, frame rate, feedback), and whose last opens the online board's account when there is one.</summary>
    public static void Build(Transform canvas, MainMenu menu, UiPanel settings, UiPanel? account = null)
    {
        var screen = MenuKit.Screen(canvas, "SettingsMenu", menu, Strings.Settings).Transform;
        menu.SettingsMenu = screen.GameObject;
        var column = UiKit.Element(screen, "Column", UiKit.Center, new Vector2(0f, 0f), new Vector2(600f, 760f)).Transform;
        var status = UiKit.Caption(column, "TutorialStatus", Strings.TutorialNext, UiKit.Top, new Vector2(0f, account is null ? 700f : 830f), new Vector2(600f, 90f), 32f, Palette.Glow);
        status.GameObject.SetActive(false);
        var statusCaption = status.GetComponent<LocalizedText>()!;
        void Replay()
        {
            menu.TutorialSwitch();
            statusCaption.Caption = GameEngine.Current.Stores.Plain.GetInt(PlainKeys.First) == 1 ? Strings.TutorialNext : Strings.TutorialOff;
            status.Value = Localization.Text(statusCaption.Caption);
            status.GameObject.SetActive(true);
        }
        (string Name, Caption Caption, Action Action)[] rows =
        [
            ("SoundButton", Strings.SoundAndFeedback, settings.Show),
            ("LanguageButton", Strings.Language, menu.SetChangeLanguage),
            ("AuthorsButton", Strings.Authors, menu.ShowAuthors),
            (TutorialName, Strings.ReplayTutorial, Replay),
            ("PrivacyButton", Strings.PrivacyPolicy, menu.OpenPrivacy),
            .. account is null ? Array.Empty<(string, Caption, Action)>() : [("AccountButton", Strings.OnlineBoard, account.Show)],
        ];
        for (var i = 0; i < rows.Length; i++)
            ButtonFactory.Create(column, rows[i].Name, rows[i].Caption, UiKit.Top, new Vector2(0f, 70f + i * 130f), Size, Palette.Dusk, rows[i].Action);
    }
}
