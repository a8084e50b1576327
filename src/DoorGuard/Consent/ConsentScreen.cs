using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;
using DoorGuard.Flow;

namespace DoorGuard.Consent;

/// <summary>The consent scene: asks once for consent to the privacy terms and remembers the answer.</summary>
public sealed class ConsentScreen : Component
{
    /// <summary>Address of the privacy-information page.</summary>
    public string PrivacyPage = "";

    protected override void Start()
    {
        if (Engine.Stores.Plain.GetInt(PlainKeys.PrivacyAccept) == 1) Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void PressYes() => Answer(1);

    public void PressNo() => Answer(0);

    public void OpenPrivacy()
    {
        if (Uri.TryCreate(PrivacyPage, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
            LinkPanel.Open(page.AbsoluteUri, page.AbsoluteUri);
        else Log.Error("the privacy page address is not a web address");
    }

    private void Answer(int accepted)
    {
        Engine.Stores.Plain.SetInt(PlainKeys.PrivacyAccept, accepted);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
