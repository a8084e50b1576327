using System.Runtime.CompilerServices;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;
using DoorGuard.Sound;
namespace DoorGuard.Settings;

/// <summary>
/// The settings panel: music and sound on or off, 30 or 60 frames per second, the version, and feedback
/// sent as an e-mail through the desktop's mail program. Choices are stored at once and applied at each start.
/// </summary>
public sealed class SettingsPanel : Component
{
    public const float MusicOnVolume = 0.3f;
    public const float SoundOnVolume = 1f;

    private static readonly RunLocal<StrongBox<TextEntry?>> OpenKeyboard = new(() => new StrongBox<TextEntry?>());

    /// <summary>The field that was given the keyboard for feedback, while it has it.</summary>
    public static TextEntry? Keyboard
    {
        get => OpenKeyboard.Value.Value;
        set => OpenKeyboard.Value.Value = value;
    }

    public bool MusicStatus = true;
    public bool SoundStatus = true;
    public Sprite? MusicOn;
    public Sprite? MusicOff;
    public Sprite? SoundOn;
    public Sprite? SoundOff;
    public Sprite? FpsOn;
    public Sprite? FpsOff;
    public Image? MusicImage;
    public Image? SoundImage;
    public Image? Fps30;
    public Image? Fps60;
    public Text? Version;
    /// <summary>The support address, a setting.</summary>
    public string Mail = "";
    /// <summary>The field the player types feedback into.</summary>
    public TextEntry? MailText;
    public float MusicVolume;
    public float SoundVolume;

    protected override void Start()
    {
        var plain = Engine.Stores.Plain;
        if (plain.GetInt(PlainKeys.FpsCount) != 0) Set60Fps();
        else Set30Fps();
        MusicVolume = MusicOnVolume;
        SoundVolume = SoundOnVolume;
        if (plain.GetInt(PlainKeys.MusicSettings) != 0)
        {
            MusicStatus = plain.GetInt(PlainKeys.MusicEnable) == 1;
            ApplyMusic();
            SoundStatus = plain.GetInt(PlainKeys.SoundEnable) == 1;
            ApplySounds();
        }
        else
        {
            // First start: the sound manager keeps the volumes of its asset.
            plain.SetInt(PlainKeys.MusicEnable, 1);
            plain.SetInt(PlainKeys.SoundEnable, 1);
            MusicStatus = true;
            SoundStatus = true;
            plain.SetInt(PlainKeys.MusicSettings, 1);
        }
        // Kept in the language in force, also after a switch while the panel is away.
        if (Version is not null) LocalizedText.Bind(Version, Strings.VersionLabel(Engine.Services.Application.Version));
        RefreshInterface();
    }

    public void Set30Fps() => SetFrameRate(30, selected: Fps30, other: Fps60, stored: 0);

    public void Set60Fps() => SetFrameRate(60, selected: Fps60, other: Fps30, stored: 1);

    public void ClickMusicButton()
    {
        MusicStatus = !MusicStatus;
        Engine.Stores.Plain.SetInt(PlainKeys.MusicEnable, MusicStatus ? 1 : 0);
        ApplyMusic();
        RefreshInterface();
    }

    public void ClickSoundButton()
    {
        SoundStatus = !SoundStatus;
        Engine.Stores.Plain.SetInt(PlainKeys.SoundEnable, SoundStatus ? 1 : 0);
        ApplySounds();
        RefreshInterface();
    }

    public void SendEmail()
    {
        var text = MailText?.Value ?? "";
        if (text.Length == 0) return;
        // Anything beyond a plain address would add to the link what the settings' author never meant: a copy, an attachment.
        if (!IsPlainAddress(Mail))
        {
            Log.Error("the support address in the settings is not a plain address; the feedback is not sent");
            return;
        }
        SendEmail(Mail, Localization.Text(Strings.MailSubject), text);
    }

    /// <summary>Letters, digits and ". _ + -", one "@" and a dotted domain: nothing a mail link reads as more than an address.</summary>
    public static bool IsPlainAddress(string address)
    {
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@')) return false;
        var domain = address[(at + 1)..];
        return domain.Contains('.') && domain[0] != '.' && domain[^1] != '.'
            && address.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '+' or '-' or '@');
    }

    public void HideKeyboard() => CloseKeyboard();

    /// <summary>Takes the keyboard from the feedback field and lets go of it, so the next open gives it back.</summary>
    public static void CloseKeyboard()
    {
        Keyboard?.Close();
        Keyboard = null;
    }

    public void RefreshInterface()
    {
        if (MusicImage is not null) MusicImage.Sprite = MusicStatus ? MusicOn : MusicOff;
        if (SoundImage is not null) SoundImage.Sprite = SoundStatus ? SoundOn : SoundOff;
    }

    public static void SendEmail(string toEmail, string emailSubject, string emailBody) =>
        LinkPanel.Open(MailUrl(toEmail, emailSubject, emailBody), toEmail);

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
        if (selected is not null) selected.Sprite = FpsOn;
        if (other is not null) other.Sprite = FpsOff;
        Engine.Stores.Plain.SetInt(PlainKeys.FpsCount, stored);
    }

    private void ApplyMusic() => SoundManager.MusicVolume = MusicStatus ? MusicVolume : 0f;

    private void ApplySounds() => SoundManager.SoundsVolume = SoundStatus ? SoundVolume : 0f;
}
