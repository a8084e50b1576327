using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>A waypoint's flags and what they do to a person standing at it.</summary>
public sealed class PointEvent : Component
{
    public bool isSetLayer;
    public int LayerSorting = 1;
    public bool isAutoNextPointWay;
    public bool isDestroy;
    public bool isOpenDoor;
    public bool isTesting;
    public bool isTargetPersone;
    public bool isTimerFallStart;
    public bool TimerFallActiv;
    /// <summary>Instance number of the last person that started the timer (a pooled person is numbered anew each life).</summary>
    public int lastPersId;

    /// <summary>Runs every frame in which the person stands at this point; each flag acts on its own.</summary>
    public void Event(Character_controller_new character, GameController? gc)
    {
        if (isSetLayer) character.SetLayer(LayerSorting);
        if (isAutoNextPointWay) character.NextPoint();
        if (isDestroy) character.DestroyThis();
        if (isOpenDoor && gc is not null && gc.OpenDoor())
        {
            character.NextPoint();
            character.queue?.divDistFunc(character);
        }
        if (isTesting) gc?.setCurCharacter(character);
        if (isTargetPersone) gc?.TPD?.setTargetPerson(character);
        if (isTimerFallStart && lastPersId != character.InstanceId)
        {
            lastPersId = character.InstanceId;
            gc?.StartTimerFall();
            TimerFallActiv = true;
        }
    }
}
