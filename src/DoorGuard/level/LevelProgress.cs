using DoorGuard.Platform;
using DoorGuard.Services;

namespace DoorGuard.Level;

/// <summary>The HUD's level number (or the tutorial's name) and the persons judged against the quota ("7 / 20"), rewritten only when they change.</summary>
public sealed class LevelProgress : Component
{
    public GameController? gc;
    public Text? levelLabel;
    public Text? countLabel;
    /// <summary>What the top line says; "{0}" stands for the level number.</summary>
    public Caption title = Strings.LevelNumber;

    private int _level = -1;
    private int _judged = -1;
    private int _quota = -1;
    private Action? _relabel;

    protected override void Awake() => _relabel = () => _level = -1;

    protected override void OnEnable() => Localization.Changed += _relabel;

    protected override void OnDisable() => Localization.Changed -= _relabel;

    protected override void Update()
    {
        if (gc is null) return;
        if (gc.level != _level && levelLabel is not null)
        {
            _level = gc.level;
            levelLabel.Write(Localization.Text(title), _level);
        }
        var quota = gc.CS?.TargetCountPersone ?? 0;
        if ((gc.CountPeopleRequested == _judged && quota == _quota) || countLabel is null) return;
        _judged = gc.CountPeopleRequested;
        _quota = quota;
        countLabel.Write($"{_judged} / {_quota}");
    }
}
