using System.Numerics;
using DoorGuard.Engine;
using DoorGuard.Level;
namespace DoorGuard.Bots;

/// <summary>
/// Plays a level as a player would: looks at the wanted person on the display and at the person
/// standing in the scanner, and after a short reaction presses the arrow key of its verdict.
/// </summary>
public sealed class LevelBot(GameEngine engine, float mistakes)
{
    public const float MinReaction = 0.3f;
    public const float MaxReaction = 0.6f;

    private readonly List<GameObject> _persons = [];
    private readonly Appearance _seen = new();
    private readonly Appearance _wanted = new();
    private LevelController? _gc;
    private Vector3 _scanner;
    private int _judged;
    private int _watching;
    private double _pressAt;

    public LevelController? Level => _gc;

    /// <summary>Looks for the level's controller and scanner; call after a level scene has loaded.</summary>
    public void Attach()
    {
        _gc = GameObject.Find("GameController")?.GetComponent<LevelController>();
        _judged = 0;
        _watching = 0;
        var path = _gc?.Spawner?.PointsWay ?? [];
        foreach (var point in path)
            if (point.GameObject.GetComponent<PointEvent>() is { IsTesting: true }) _scanner = point.Position;
    }

    /// <summary>The input for the next frame.</summary>
    public InputFrame Next()
    {
        if (_gc is null || _gc.LevelOver) return default;
        var person = PersonInScanner();
        var wanted = _gc.Display?.Current;
        if (person is null || wanted is null)
        {
            _watching = 0;
            return default;
        }
        var now = engine.Clock.Time;
        if (_watching != person.InstanceId)
        {
            _watching = person.InstanceId;
            _pressAt = now + engine.Random.Float(MinReaction, MaxReaction);
            return default;
        }
        if (now < _pressAt) return default;
        _judged = person.InstanceId;
        _watching = 0;
        var stop = _seen.Read(person).Matches(_wanted.Read(wanted));
        if (engine.Random.Value() < mistakes) stop = !stop;
        return InputFrame.Press(stop ? InputAction.Stop : InputAction.Pass);
    }

    /// <summary>The person standing still in the scanner and not yet judged, as seen on screen.</summary>
    private GameObject? PersonInScanner()
    {
        _persons.Clear();
        engine.Objects.FindAllWithTag(Person.CharacterTag, _persons);
        foreach (var person in _persons)
        {
            if (person.InstanceId == _judged || person.Transform.Parent is not null) continue;
            if (Vector3.Distance(person.Transform.Position, _scanner) >= Person.ArriveDistance) continue;
            if (person.GetComponent<Person>() is { IsLeaving: false }) return person;
        }
        return null;
    }
}
