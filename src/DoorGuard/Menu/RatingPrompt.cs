using DoorGuard.Ui;
using DoorGuard.Economy;
using DoorGuard.Engine;

namespace DoorGuard.Menu;

/// <summary>Asks the player to rate the game once enough levels were won since the last answer.</summary>
public sealed class RatingPrompt : Component
{
    public GameObject? RatingPanel;
    public float AnimationTime = 0.1f;

    protected override void Start()
    {
        var plain = Engine.Stores.Plain;
        if (plain.GetInt(PlainKeys.Rating) != 1 && plain.GetInt(PlainKeys.RatingCount) > 2) UiPanel.Open(RatingPanel);
    }

    public void OnClickNoThanks() => StartRoutine("noThanks", NoThanks());
    public void OnClickRemindLater() => StartRoutine("remindLater", RemindLater());
    public void OnClickEstimate() => StartRoutine("Estimate", Estimate());

    /// <summary>Our counter behind the prompt: one more won level since the last answer.</summary>
    public static void CountWin(IPlainStore plain) => plain.SetInt(PlainKeys.RatingCount, plain.GetInt(PlainKeys.RatingCount) + 1);

    private IEnumerator<Wait> NoThanks()
    {
        yield return Wait.Seconds(AnimationTime);
        Engine.Stores.Plain.SetInt(PlainKeys.Rating, 1);
        UiPanel.Close(RatingPanel);
    }

    private IEnumerator<Wait> RemindLater()
    {
        yield return Wait.Seconds(AnimationTime);
        Engine.Stores.Plain.SetInt(PlainKeys.RatingCount, 0);
        UiPanel.Close(RatingPanel);
    }

    private IEnumerator<Wait> Estimate()
    {
        yield return Wait.Seconds(AnimationTime);
        MainMenu.OpenPage(Engine.Settings.StorePageUrl, "store page");
        OnClickNoThanks();
    }
}
