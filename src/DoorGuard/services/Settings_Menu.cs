using System.Runtime.CompilerServices;
using DoorGuard.Economy;
using DoorGuard.Platform;
using DoorGuard.Services.Sound;

namespace DoorGuard.Services;

/// <summary>
/// The settings panel: music and sound on or off, 30 or 60 frames per second, the version, and feedback
/// sent as an e-mail through the desktop's mail program. Choices are stored at once and applied at each start.
/// </summary>
public sealed class Settings_Menu : Component
{
    public const string DefaultMailHeader = "Фидбек из 'DoorGuard'";
    public const float MusicOnVolume = 0.3f;
    public const float SoundOnVolume = 1f;

    private static readonly RunLocal<StrongBox<TextEntry?>> OpenKeyboard = new(() => new StrongBox<TextEntry?>());

    /// <summary>The field that was given the keyboard for feedback, while it has it.</summary>
    public static TextEntry? keyboard
    {
        get => OpenKeyboard.Value.Value;
        set => OpenKeyboard.Value.Value = value;
    }

    public bool musicStatus = true;
    public bool soundStatus = true;
    public Sprite? musicOn;
    public Sprite? musicOff;
    public Sprite? soundOn;
    public Sprite? soundOff;
    public Sprite? fps_on;
    public Sprite? fps_off;
    public Image? musicImage;
    public Image? soundImage;
    public Image? fps_30;
    public Image? fps_60;
    public Text? Version;
    public string MailHeader = DefaultMailHeader;
    /// <summary>The support address, a setting.</summary>
    public string Mail = "";
    /// <summary>The field the player types feedback into.</summary>
    public TextEntry? MailText;
    public float musicVolume;
    public float soundVolume;

    protected override void Start()
    {
        var plain = Engine.Stores.Plain;
        if (plain.GetInt(PlainKeys.FpsCount) != 0) set60Fps();
        else set30Fps();
        musicVolume = MusicOnVolume;
        soundVolume = SoundOnVolume;
        if (plain.GetInt(PlainKeys.MusicSettings) != 0)
        {
            musicStatus = plain.GetInt(PlainKeys.MusicEnable) == 1;
            ApplyMusic();
            soundStatus = plain.GetInt(PlainKeys.SoundEnable) == 1;
            ApplySounds();
        }
        else
        {
            // First start: the sound manager keeps the volumes of its asset.
            plain.SetInt(PlainKeys.MusicEnable, 1);
            plain.SetInt(PlainKeys.SoundEnable, 1);
            musicStatus = true;
            soundStatus = true;
            plain.SetInt(PlainKeys.MusicSettings, 1);
        }
        // Kept in the language in force, also after a switch while the panel is away.
        if (Version is not null) LocalizedText.Bind(Version, Strings.VersionLabel(Engine.Services.Application.Version));
        RefreshInterface();
    }

    public void set30Fps() => SetFrameRate(30, selected: fps_30, other: fps_60, stored: 0);

    public void set60Fps() => SetFrameRate(60, selected: fps_60, other: fps_30, stored: 1);

    public void ClickMusicButton()
    {
        musicStatus = !musicStatus;
        Engine.Stores.Plain.SetInt(PlainKeys.MusicEnable, musicStatus ? 1 : 0);
        ApplyMusic();
        RefreshInterface();
    }

    public void ClickSoundButton()
    {
        soundStatus = !soundStatus;
        Engine.Stores.Plain.SetInt(PlainKeys.SoundEnable, soundStatus ? 1 : 0);
        ApplySounds();
        RefreshInterface();
    }

    public void SendEmail()
    {
        var text = MailText?.Value ?? "";
        if (text.Length == 0) return;
        sendEmail(Mail, MailHeader, text);
    }

    public void HideKeyboard() => CloseKeyboard();

    /// <summary>Takes the keyboard from the feedback field and lets go of it, so the next open gives it back.</summary>
    public static void CloseKeyboard()
    {
        keyboard?.Close();
        keyboard = null;
    }

    public void RefreshInterface()
    {
        if (musicImage is not null) musicImage.Sprite = musicStatus ? musicOn : musicOff;
        if (soundImage is not null) soundImage.Sprite = soundStatus ? soundOn : soundOff;
    }

    public static void sendEmail(string toEmail, string emailSubject, string emailBody) =>
        Engine.Current.Services.Urls.Open(MailUrl(toEmail, emailSubject, emailBody));

    /// <summary>
    /// The mail link. Subject and body are escaped whole, the reserved "&amp;", "=", "?", "#" and "/" included:
    /// left as they are, a body with "&amp;" would end there and lose the rest.
    /// </summary>
    public static string MailUrl(string toEmail, string emailSubject, string emailBody) =>
        "mailto:" + toEmail + "?subject=" + Uri.EscapeDataString(emailSubject) + "&body=" + Uri.EscapeDataString(MailLines(emailBody));

    // Mail links write line breaks as CR LF.
    private static string MailLines(string body) => body.ReplaceLineEndings("\r\n");

    private void SetFrameRate(int framesPerSecond, Image? selected, Image? other, int stored)
    {
        Engine.Clock.TargetFrameRate = framesPerSecond;
        if (selected is not null) selected.Sprite = fps_on;
        if (other is not null) other.Sprite = fps_off;
        Engine.Stores.Plain.SetInt(PlainKeys.FpsCount, stored);
    }

    private void ApplyMusic() => SoundManager.Volume_music = musicStatus ? musicVolume : 0f;

    private void ApplySounds() => SoundManager.Volume_sounds = soundStatus ? soundVolume : 0f;
}
