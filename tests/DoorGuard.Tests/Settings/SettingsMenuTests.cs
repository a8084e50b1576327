/*
 * Tests the stored choices, version label and feedback mail of the settings panel, mostly on a
 * SettingsPanel wired by hand in a TestRun without the menu. Menu builds the panel and steps one
 * frame, after which tests call its methods directly in place of clicks. A later start of the game
 * is played by a second TestRun over the same SaveStores. Volumes and language are static state
 * that tests read or set directly, and mails are judged by the addresses LoggingUrlOpener
 * recorded.
 */
using DoorGuard.Bots;
using DoorGuard.Captions;
using DoorGuard.Desktop;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Settings;
using DoorGuard.Sound;
using DoorGuard.Tests.Engine.Services;
using DoorGuard.Tests.Menu;
using DoorGuard.Tests.TestSupport;
namespace DoorGuard.Tests.Settings;

public sealed class SettingsMenuTests
{
    /// <summary>
    /// One pair serves for music, sound and both frame rates. The tests compare by reference, so
    /// the sprite on an image tells its state.
    /// </summary>
    private static readonly Sprite On = new("on", []);
    private static readonly Sprite Off = new("off", []);

    private static SettingsPanel Menu(TestRun run)
    {
        var menu = new GameObject("Settings").Add(new SettingsPanel
        {
            MusicOn = On, MusicOff = Off, SoundOn = On, SoundOff = Off, FpsOn = On, FpsOff = Off,
            MusicImage = new GameObject("music").Add(new Image()),
            SoundImage = new GameObject("sound").Add(new Image()),
            Fps30 = new GameObject("30").Add(new Image()),
            Fps60 = new GameObject("60").Add(new Image()),
            Version = new GameObject("version").Add(new Text()),
            Mail = "support@doorguard.example",
            MailText = new GameObject("feedback").Add(new TextEntry()),
        });
        // Gives the new panel its first frame, so that it has applied or stored the choices before
        // a test looks at them.
        run.Host.Step();
        return menu;
    }

    /// <summary>
    /// Fps is the stored choice and not a rate: 0 for thirty, 1 for sixty. Settings is 1 after a
    /// first start and stays so when music is turned off.
    /// </summary>
    private static (int Fps, int Settings, int Music, int Sound) Stored(IPlainStore plain) =>
        (plain.GetInt(PlainKeys.FpsCount), plain.GetInt(PlainKeys.MusicSettings), plain.GetInt(PlainKeys.MusicEnable), plain.GetInt(PlainKeys.SoundEnable));

    [Fact]
    public void A_first_start_runs_at_thirty_with_music_and_sounds_on_and_stores_the_keys()
    {
        var run = new TestRun();
        var menu = Menu(run);
        Assert.Equal(30, run.Engine.Clock.TargetFrameRate);
        Assert.Equal((0, 1, 1, 1), Stored(run.Engine.Stores.Plain));
        Assert.True(menu.MusicStatus && menu.SoundStatus);
        Assert.Same(On, menu.MusicImage!.Sprite);
        Assert.Same(On, menu.Fps30!.Sprite);
        Assert.Same(Off, menu.Fps60!.Sprite);
    }

    [Fact]
    public void A_later_start_applies_what_was_stored()
    {
        var stores = SaveStores.InMemory();
        var first = new TestRun(stores: stores);
        var menu = Menu(first);
        menu.Set60Fps();
        menu.ClickMusicButton();

        var later = new TestRun(stores: stores);
        var again = Menu(later);
        Assert.Equal(60, later.Engine.Clock.TargetFrameRate);
        // The first start stored (0, 1, 1, 1). Choosing sixty turned the first value to 1 and the
        // music click turned the third to 0.
        Assert.Equal((1, 1, 0, 1), Stored(stores.Plain));
        Assert.False(again.MusicStatus);
        Assert.True(again.SoundStatus);
        Assert.Same(Off, again.MusicImage!.Sprite);
        Assert.Same(On, again.SoundImage!.Sprite);
        Assert.Same(On, again.Fps60!.Sprite);
        // The panel's MusicVolume stays 0.3 while music is off. It is SoundManager's volume that
        // drops to 0.
        Assert.Equal((0.3f, 1f), (again.MusicVolume, again.SoundVolume));
    }

    [Fact]
    public void The_first_start_leaves_the_sound_managers_volumes_and_later_starts_set_them_from_the_choices()
    {
        var stores = SaveStores.InMemory();
        var first = new TestRun(stores: stores);
        // Read before the panel exists, to show that a first start leaves both volumes as they
        // were.
        var (music, sounds) = (SoundManager.MusicVolume, SoundManager.SoundsVolume);
        var menu = Menu(first);
        Assert.Equal((music, sounds), (SoundManager.MusicVolume, SoundManager.SoundsVolume));
        menu.ClickMusicButton();
        Assert.Equal(0f, SoundManager.MusicVolume);

        var later = new TestRun(stores: stores);
        var again = Menu(later);
        // The stored choices were music off and sounds on, which gives 0 and 1. Turning music on
        // again brings back 0.3.
        Assert.Equal((0f, 1f), (SoundManager.MusicVolume, SoundManager.SoundsVolume));
        again.ClickMusicButton();
        Assert.Equal(0.3f, SoundManager.MusicVolume);
    }

    [Fact]
    public void Toggles_store_each_change_at_once()
    {
        var run = new TestRun();
        var menu = Menu(run);
        // No frame is stepped after a click, so the key and the picture must change within the
        // call.
        menu.ClickSoundButton();
        Assert.Equal(0, run.Engine.Stores.Plain.GetInt(PlainKeys.SoundEnable));
        Assert.Same(Off, menu.SoundImage!.Sprite);
        menu.ClickSoundButton();
        Assert.Equal(1, run.Engine.Stores.Plain.GetInt(PlainKeys.SoundEnable));
    }

    [Fact]
    public void The_version_follows_a_language_switch_and_the_about_panel_reads_the_same()
    {
        var run = new MenuRun();
        var settings = GameObject.Find(SettingsPanelBuilder.ControllerName)!.GetComponent<SettingsPanel>()!;
        var about = run.Menu.AuthorsPanel!.Transform.Find("Version")!.GameObject.GetComponent<Text>()!;
        // The label sits two levels below the panel. The name check catches a changed layout
        // before the wrong object is switched off.
        var panel = settings.Version!.GameObject.Transform.Parent!.Parent!.GameObject;
        Assert.Equal(SettingsPanelBuilder.PanelName, panel.Name);
        panel.SetActive(true);
        run.Menu.ShowAuthors();
        run.Frames(2);
        Assert.Equal(("1.2v", "1.2v"), (settings.Version.Value, about.Value));

        // Switched while the settings panel is away, it reads the new language once it shows again.
        panel.SetActive(false);
        Localization.Set(Language.Russian);
        panel.SetActive(true);
        // No frame has passed since the switch. The settings label is refreshed by becoming
        // active, while the about panel was open all along and follows the change of language
        // itself.
        Assert.Equal(("1.2в", "1.2в"), (settings.Version.Value, about.Value));
    }

    [Fact]
    public void The_version_label_reads_major_dot_minor_and_v()
    {
        var menu = Menu(new TestRun());
        Assert.Equal("1.2v", menu.Version!.Value);
        Assert.Equal("1.2", AppVersion.Format(new Version(1, 2, 0, 0)));
        Assert.Equal("2.0.3", AppVersion.Format(new Version(2, 0, 3, 0)));
    }

    [Fact]
    public void An_empty_feedback_sends_nothing_and_a_typed_one_opens_one_mail_link()
    {
        var run = new TestRun();
        var menu = Menu(run);
        var urls = (LoggingUrlOpener)run.Engine.Services.Urls;
        menu.SendEmail();
        Assert.Empty(urls.Opened);
        menu.MailText!.Value = "Хорошая игра";
        menu.SendEmail();
        // The body is percent-encoded UTF-8, so the first Cyrillic letter becomes %D0%A5 and a
        // space becomes %20, not a plus.
        Assert.Equal(["mailto:support@doorguard.example?subject=" + Uri.EscapeDataString(Strings.MailSubject.English) + "&body=%D0%A5%D0%BE%D1%80%D0%BE%D1%88%D0%B0%D1%8F%20%D0%B8%D0%B3%D1%80%D0%B0"],
            urls.Opened);
    }

    [Fact]
    public void The_mail_subject_follows_the_interface_language()
    {
        var run = new TestRun();
        Localization.Set(Language.Russian);
        var menu = Menu(run);
        menu.MailText!.Value = "ok";
        menu.SendEmail();
        // The closing "&" marks the end of the subject, so a longer one with the same beginning
        // would not pass.
        Assert.StartsWith("mailto:support@doorguard.example?subject=" + Uri.EscapeDataString(Strings.MailSubject.Russian) + "&", Assert.Single(((LoggingUrlOpener)run.Engine.Services.Urls).Opened));
    }

    /// <summary>
    /// These would break the link or change its meaning: "&amp;" and "?" could add fields, "#"
    /// could cut it short, and the rest lack an "@", contain a space or are empty.
    /// </summary>
    [Theory]
    [InlineData("x@y&attach=/etc/passwd")]
    [InlineData("x@y.example?cc=other@example.com")]
    [InlineData("x@y.example#")]
    [InlineData("support")]
    [InlineData("a b@doorguard.example")]
    [InlineData("")]
    public void A_support_address_that_is_not_plain_opens_nothing_and_is_logged(string address)
    {
        using var log = new ListLogSink();
        var run = new TestRun();
        var menu = Menu(run);
        menu.Mail = address;
        // The feedback is filled in so that the address is the only reason for nothing to open.
        menu.MailText!.Value = "ok";
        menu.SendEmail();
        Assert.Empty(((LoggingUrlOpener)run.Engine.Services.Urls).Opened);
        Assert.Contains("not a plain address", Assert.Single(log.Errors));
    }

    [Theory]
    [InlineData("Tom & Jerry")]
    [InlineData("a=b?c#d/e")]
    [InlineData("&body=injected&cc=other@example.com")]
    [InlineData("100% sure + more")]
    [InlineData("Привет, игра!\nВторая строка")]
    public void A_body_with_reserved_characters_arrives_whole_through_the_desktop_opener(string body)
    {
        var url = DesktopUrlOpener.Checked(SettingsPanel.MailUrl("support@doorguard.example", "Фидбек", body))!;
        var query = url[(url.IndexOf('?') + 1)..];
        Assert.DoesNotContain('#', url);
        // Fields are split before they are unescaped, as a mail program would do. The "&" in "Tom
        // & Jerry" travels as %26 and stays in the body; left raw, it would split the query in a
        // third place and break the expected pair of keys.
        var fields = query.Split('&').Select(f => f.Split('=')).ToDictionary(f => f[0], f => Uri.UnescapeDataString(f[1]));
        Assert.Equal(["subject", "body"], fields.Keys);
        Assert.Equal("Фидбек", fields["subject"]);
        // Line breaks in the body are sent as CR LF, so the "\n" of the last case is expected back
        // as "\r\n".
        Assert.Equal(body.ReplaceLineEndings("\r\n"), fields["body"]);
    }
}
