using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;
using DoorGuard.Flow;

namespace DoorGuard.Consent;

/// <summary>The consent scene: asks once for consent to the privacy terms and remembers the answer, either one; the settings change it.</summary>
public sealed class ConsentScreen : Component
{
    /// <summary>Address of the privacy-information page.</summary>
    public string PrivacyPage = "";

    protected override void Start()
    {
        if (Answered(Engine.Stores.Plain)) Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void PressYes() => Answer(1);

    public void PressNo() => Answer(0);

    public void OpenPrivacy()
    {
        if (Uri.TryCreate(PrivacyPage, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
            LinkPanel.Open(page.AbsoluteUri, page.AbsoluteUri);
        else Log.Error("the privacy page address is not a web address");
    }

    /// <summary>Whether the player has answered, yes or no: a save without the key has not.</summary>
    public static bool Answered(IPlainStore plain) => plain.GetInt(PlainKeys.PrivacyAccept, -1) >= 0;

    public static bool Accepted(IPlainStore plain) => plain.GetInt(PlainKeys.PrivacyAccept, 0) == 1;

    /// <summary>The settings' switch: the other answer from now on.</summary>
    public static void Toggle(IPlainStore plain) => plain.SetInt(PlainKeys.PrivacyAccept, Accepted(plain) ? 0 : 1);

    private void Answer(int accepted)
    {
        Engine.Stores.Plain.SetInt(PlainKeys.PrivacyAccept, accepted);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
