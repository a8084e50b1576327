using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>A waypoint's flags and what they do to a person standing at it.</summary>
public sealed class PointEvent : Component
{
    public bool IsSetLayer;
    public int LayerSorting = 1;
    public bool IsAutoNextPointWay;
    public bool IsDestroy;
    public bool IsOpenDoor;
    public bool IsTesting;
    public bool IsTargetPerson;
    public bool IsTimerFallStart;
    public bool TimerFallActive;
    /// <summary>Instance number of the last person that started the timer (a pooled person is numbered anew each life).</summary>
    public int LastPersId;

    /// <summary>Runs every frame in which the person stands at this point; each flag acts on its own.</summary>
    public void Event(Person character, LevelController? gc)
    {
        if (IsSetLayer) character.SetLayer(LayerSorting);
        if (IsAutoNextPointWay) character.NextPoint();
        if (IsDestroy) character.DestroyThis();
        if (IsOpenDoor && gc is not null && gc.OpenDoor())
        {
            character.NextPoint();
            character.Queue?.DivDistFunc(character);
        }
        if (IsTesting) gc?.SetCurCharacter(character);
        if (IsTargetPerson) gc?.Display?.SetTargetPerson(character);
        if (IsTimerFallStart && LastPersId != character.InstanceId)
        {
            LastPersId = character.InstanceId;
            gc?.StartTimerFall();
            TimerFallActive = true;
        }
    }
}
