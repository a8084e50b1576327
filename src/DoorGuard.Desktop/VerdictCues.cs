using DoorGuard.Engine;
using DoorGuard.Level;

namespace DoorGuard.Desktop;

/// <summary>
/// Says on the console, once for each person under judgement, the verdict a player would give on seeing
/// the wanted display: "cue: stop" or "cue: pass". A script that plays by keys alone reads it as its eyes.
/// </summary>
public sealed class VerdictCues(TextWriter output)
{
    private int _cued;

    public void AfterStep()
    {
        if (GameObject.Find("GameController")?.GetComponent<LevelController>() is not { LevelOver: false, CurCharacter: { } person } level) return;
        if (person.InstanceId == _cued || level.Display?.Wanted is not { } wanted) return;
        _cued = person.InstanceId;
        output.WriteLine(wanted.LooksLike(person) ? "cue: stop" : "cue: pass");
        output.Flush();
    }
}
