using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>Creates the level's persons on a random timer, never one of the last three templates if it can help it.</summary>
public sealed class PersonSpawner : Component
{
    public const string SpawnRoutine = "TimerSpawn";
    /// <summary>How many recent templates the draw avoids.</summary>
    public const int RecentTemplates = 3;
    public const int MaxDraws = 100;
    /// <summary>Sorting-order step between neighbours in the queue.</summary>
    public const int QueueLayerStep = 20;

    public Template[] Persons = [];
    public readonly List<int> LastThreePersons = [];
    public Transform[] PointsWay = [];
    public int TargetCount = 10;
    public int Count;
    public float PersonSpeed = 1f;
    /// <summary>Bounds in seconds of the pause between spawn attempts.</summary>
    public Vector2 SpawnPauseBounds = new(0.5f, 1f);
    public PersonQueue? Queue;
    public LevelController? Controller;
    public bool Pause;

    public void StartSpawn() => StartRoutine(SpawnRoutine, SpawnLoop());

    private IEnumerator<Wait> SpawnLoop()
    {
        while (true)
        {
            if (Count < TargetCount && Queue is not null && Queue.Characters.Count < Queue.MaxGroup && !Pause)
            {
                Count++;
                var rndid = DrawTemplate();
                var person = SpawnRndPerson(rndid);
                LastThreePersons.Add(rndid);
                if (LastThreePersons.Count > RecentTemplates) LastThreePersons.RemoveAt(0);
                Queue.Characters.Add(person);
                person.QueueDistance = Queue.AllAddDist;
                Queue.AddDistFunc();
                SetLayersPersons();
            }
            yield return Wait.Seconds(Engine.Random.Float(SpawnPauseBounds.X, SpawnPauseBounds.Y));
        }
    }

    /// <summary>A template id not among the last three, unless a hundred draws in a row hit them.</summary>
    public int DrawTemplate()
    {
        var rndid = Engine.Random.Index(Persons.Length);
        for (var draws = 1; draws < MaxDraws && LastThreePersons.Contains(rndid); draws++)
            rndid = Engine.Random.Index(Persons.Length);
        return rndid;
    }

    /// <summary>A person of template <paramref name="rndid"/> at the spawn point with freshly drawn colours.</summary>
    public Person SpawnRndPerson(int rndid)
    {
        var spawn = PointsWay.Length > 0 ? PointsWay[0].Position : Vector3.Zero;
        var person = Create(rndid, spawn);
        var random = Engine.Random;
        person.HeadColorId = random.Index(person.HeadColors.Length);
        person.BodyColorId = random.Index(person.BodyColors.Length);
        person.LegColorId = random.Index(person.LegColors.Length);
        person.HeadColorId2 = random.Index(person.HeadColors2.Length);
        person.BodyColorId2 = random.Index(person.BodyColors2.Length);
        person.LegColorId2 = random.Index(person.LegColors2.Length);
        if (person.SetableAccessory) person.Accessory = random.Int(0, 8) != 1;
        person.MyId = rndid;
        person.Pointsway = PointsWay;
        person.Speed = PersonSpeed;
        person.Queue = Queue;
        person.Controller = Controller;
        person.CurPoint = 0;
        return person;
    }

    /// <summary>A still copy of a person: same appearance, controller off; the caller colours it.</summary>
    public Person SpawnPerson(Person character_target)
    {
        var copy = Create(character_target.MyId, Vector3.Zero);
        copy.HeadColorId = character_target.HeadColorId;
        copy.BodyColorId = character_target.BodyColorId;
        copy.LegColorId = character_target.LegColorId;
        copy.HeadColorId2 = character_target.HeadColorId2;
        copy.BodyColorId2 = character_target.BodyColorId2;
        copy.LegColorId2 = character_target.LegColorId2;
        copy.Accessory = character_target.Accessory;
        copy.Speed = 0f;
        copy.MyId = character_target.MyId;
        copy.Enabled = false;
        return copy;
    }

    private Person Create(int templateId, Vector3 position)
    {
        var gameObject = Engine.Objects.Instantiate(Persons[templateId], position);
        gameObject.Tag = Person.CharacterTag;
        return gameObject.GetComponent<Person>()
            ?? throw new InvalidOperationException($"person template {Persons[templateId]} has no Character_controller_new");
    }

    /// <summary>Restacks the queue so the front person is drawn over the one behind it.</summary>
    public void SetLayersPersons()
    {
        if (Queue is null) return;
        var counter = 0;
        foreach (var person in Queue.Characters)
        {
            person.SetLayer(0);
            person.SetLayer(-person.MiddleLayer);
            person.SetLayer(counter);
            counter -= QueueLayerStep;
        }
    }
}
