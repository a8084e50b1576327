using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>
/// The wanted-person display: mostly an exact copy of the person about to be judged, sometimes a fresh
/// random person, never the same kind more than twice in four choices.
/// </summary>
public sealed class TargetPersonDisplay : Component
{
    /// <summary>Sorting orders added to the shown person, so it stands over the display's frame.</summary>
    public const int DisplayLayer = 250;
    /// <summary>How many past choices the rule looks at.</summary>
    public const int History = 3;
    public static readonly Vector3 PersonOffset = new(0f, 0f, 5f);

    public GameObject? Current;
    public LevelController? Controller;
    public Camera? PersonCam;
    public readonly List<bool> LastTargetRight = [];

    protected override void Start()
    {
        if (Current is null) SetTargetPerson(null);
    }

    public void SetTargetPerson(Person? character)
    {
        if (Current is not null || Controller?.Spawner is not { } spawner) return;
        var random = Engine.Random;
        var rndid = random.Index(spawner.Persons.Length);
        var right = random.Int(0, 9) > 1;
        Log.Info(right ? "isRightPerson = True" : "isRightPerson = False");
        right = ApplyHistory(right);
        var person = right && character is not null ? spawner.SpawnPerson(character) : spawner.SpawnRndPerson(rndid);
        Current = person.GameObject;
        person.Transform.SetParent(Transform, keepWorldPosition: false);
        person.Transform.LocalPosition = PersonOffset;
        person.SetLayer(DisplayLayer);
        person.SetColor();
        person.StandStill();
        if (PersonCam is not null) PersonCam.Enabled = true;
    }

    /// <summary>No kind may come up more than twice in four consecutive choices.</summary>
    public bool ApplyHistory(bool right)
    {
        var same = 0;
        foreach (var earlier in LastTargetRight)
            if (earlier == right) same++;
        if (same >= 2) right = !right;
        LastTargetRight.Add(right);
        if (LastTargetRight.Count > History) LastTargetRight.RemoveAt(0);
        return right;
    }

    public void ClearDisplay()
    {
        if (Current is not null) GameObject.Destroy(Current);
        Current = null;
    }

    /// <summary>The displayed wanted person's controller, when one is shown.</summary>
    public Person? Wanted => Current?.GetComponent<Person>();
}
