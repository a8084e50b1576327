using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>
/// The temperature panel's report: the average wait so far against the waits that earn three and two
/// stars, refreshed a few times a second while the panel is open.
/// </summary>
public sealed class PaceReadout : Component
{
    public const float RefreshSeconds = 0.25f;

    public LevelController? Controller;
    /// <summary>The three lines: the average wait, the three-star wait, the two-star wait.</summary>
    public Text?[] Report = [];
    private float _wait;

    protected override void OnEnable()
    {
        _wait = 0f;
        Refresh();
    }

    protected override void Update()
    {
        _wait += Engine.Clock.UnscaledDeltaTime;
        if (_wait < RefreshSeconds) return;
        _wait = 0f;
        Refresh();
    }

    private void Refresh()
    {
        if (Controller is null || Report.Length < 3) return;
        var fillTime = Controller.StandardRedLineWidth / DifficultyCurve.LineSpeed(Controller.Difficulty());
        var average = Controller.CountPeopleRequested > 0 ? Controller.TimerReaction / Controller.CountPeopleRequested : 0f;
        // The win rates the average wait: three stars below a sixth of the line's fill time, two below a quarter.
        Write(Report[0], Strings.PaceAverage, average);
        Write(Report[1], Strings.PaceThreeStars, fillTime / 6f);
        Write(Report[2], Strings.PaceTwoStars, fillTime / 4f);
    }

    private static void Write(Text? line, Caption caption, float seconds)
    {
        line?.Write(Localization.Text(caption), seconds);
    }
}
