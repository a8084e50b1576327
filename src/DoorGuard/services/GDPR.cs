using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>The consent scene: asks once for consent to the privacy terms and remembers the answer.</summary>
public sealed class GDPR : Component
{
    /// <summary>Address of the privacy-information page.</summary>
    public string privacyPage = "";

    protected override void Start()
    {
        if (Engine.Stores.Plain.GetInt(PlainKeys.PrivacyAccept) == 1) Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void pressYes() => Answer(1);

    public void pressNo() => Answer(0);

    public void openPrivacy()
    {
        if (Uri.TryCreate(privacyPage, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
            Engine.Services.Urls.Open(page.AbsoluteUri);
        else Log.Error("the privacy page address is not a web address");
    }

    private void Answer(int accepted)
    {
        Engine.Stores.Plain.SetInt(PlainKeys.PrivacyAccept, accepted);
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }
}
