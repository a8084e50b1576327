/*
 * Won levels raise a stored counter through CountWin, and Start reads it once to decide whether
 * the prompt appears. Each button starts a routine that waits animationTime before storing its
 * answer and hiding the prompt.
 */
using DoorGuard.Economy;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>Asks the player to rate the game once enough levels were won since the last answer.</summary>
public sealed class Rating_System : Component
{
    public GameObject? ratingObj;
    public float animationTime = 0.1f;

    protected override void Start()
    {
        var plain = Engine.Stores.Plain;
        // Counts 0 to 2 keep it hidden; a third win allows it at the next Start, unless Rating is
        // 1.
        if (plain.GetInt(PlainKeys.Rating) != 1 && plain.GetInt(PlainKeys.RatingCount) > 2) ratingObj?.SetActive(true);
    }

    public void onClick_NoThanks() => StartRoutine("noThanks", noThanks());
    public void onClick_RemindLater() => StartRoutine("remindLater", remindLater());
    public void onClick_Estimate() => StartRoutine("Estimate", Estimate());

    /// <summary>Our counter behind the prompt: one more won level since the last answer.</summary>
    public static void CountWin(IPlainStore plain) => plain.SetInt(PlainKeys.RatingCount, plain.GetInt(PlainKeys.RatingCount) + 1);

    private IEnumerator<Wait> noThanks()
    {
        yield return Wait.Seconds(animationTime);
        Engine.Stores.Plain.SetInt(PlainKeys.Rating, 1);
        ratingObj?.SetActive(false);
    }

    private IEnumerator<Wait> remindLater()
    {
        yield return Wait.Seconds(animationTime);
        // Three more wins are needed before the prompt can return.
        Engine.Stores.Plain.SetInt(PlainKeys.RatingCount, 0);
        ratingObj?.SetActive(false);
    }

    private IEnumerator<Wait> Estimate()
    {
        yield return Wait.Seconds(animationTime);
        Main_Menu_Controller.OpenPage(Engine.Settings.StorePageUrl, "store page");
        // Stores 1 as a refusal does, after a second wait: 0.2 seconds in total by default.
        onClick_NoThanks();
    }
}
