using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Level;

/// <summary>The HUD's level number (or the tutorial's name) and the persons judged against the quota ("7 / 20"), rewritten only when they change.</summary>
public sealed class LevelProgress : Component
{
    public LevelController? Controller;
    public Text? LevelLabel;
    public Text? CountLabel;
    /// <summary>What the top line says; "{0}" stands for the level number.</summary>
    public Caption Title = Strings.LevelNumber;

    private int _level = -1;
    private int _judged = -1;
    private int _quota = -1;
    private Action? _relabel;

    protected override void Awake() => _relabel = () => _level = -1;

    protected override void OnEnable() => Localization.Changed += _relabel;

    protected override void OnDisable() => Localization.Changed -= _relabel;

    protected override void Update()
    {
        if (Controller is null) return;
        if (Controller.Level != _level && LevelLabel is not null)
        {
            _level = Controller.Level;
            LevelLabel.Write(Localization.Text(Title), _level);
        }
        var quota = Controller.Spawner?.TargetCount ?? 0;
        if ((Controller.CountPeopleRequested == _judged && quota == _quota) || CountLabel is null) return;
        _judged = Controller.CountPeopleRequested;
        _quota = quota;
        CountLabel.Write($"{_judged} / {_quota}");
    }
}
