using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>The fail screen as the level run controller sees it.</summary>
public interface IFailScreen : ILevelEndScreen
{
    /// <summary>Called once, after the coins, with the judged person (none when nobody was under judgement).</summary>
    void ShowFailMenu(GameObject? tarChar, GameObject? SelChar);

    /// <summary>How many persons were let through or stopped rightly before the fail; before <see cref="ShowFailMenu"/>.</summary>
    void SetJudged(int judged);

    /// <summary>Says why the level failed: the patience line ran full, or which verdict was wrong.</summary>
    void ShowReason(FailCause cause);
}
