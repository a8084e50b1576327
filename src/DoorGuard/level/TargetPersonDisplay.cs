using System.Numerics;
using DoorGuard.Platform;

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

    public GameObject? Cur_character;
    public GameController? gc;
    public Camera? PersonCam;
    public readonly List<bool> lastTargetRight = [];

    protected override void Start()
    {
        if (Cur_character is null) setTargetPerson(null);
    }

    public void setTargetPerson(Character_controller_new? character)
    {
        if (Cur_character is not null || gc?.CS is not { } spawner) return;
        var random = Engine.Random;
        var rndid = random.Index(spawner.persons.Length);
        var right = random.Int(0, 9) > 1;
        Log.Info(right ? "isRightPerson = True" : "isRightPerson = False");
        right = ApplyHistory(right);
        var person = right && character is not null ? spawner.SpawnPersone(character) : spawner.SpawnRndPersone(rndid);
        Cur_character = person.GameObject;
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
        foreach (var earlier in lastTargetRight)
            if (earlier == right) same++;
        if (same >= 2) right = !right;
        lastTargetRight.Add(right);
        if (lastTargetRight.Count > History) lastTargetRight.RemoveAt(0);
        return right;
    }

    public void ClearDisplay()
    {
        if (Cur_character is not null) GameObject.Destroy(Cur_character);
        Cur_character = null;
    }

    /// <summary>The displayed wanted person's controller, when one is shown.</summary>
    public Character_controller_new? Wanted => Cur_character?.GetComponent<Character_controller_new>();
}
