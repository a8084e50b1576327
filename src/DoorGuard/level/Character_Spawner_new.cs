using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>Creates the level's persons on a random timer, never one of the last three templates if it can help it.</summary>
public sealed class Character_Spawner_new : Component
{
    public const string SpawnRoutine = "TimerSpawn";
    /// <summary>How many recent templates the draw avoids.</summary>
    public const int RecentTemplates = 3;
    public const int MaxDraws = 100;
    /// <summary>Sorting-order step between neighbours in the queue.</summary>
    public const int QueueLayerStep = 20;

    public Template[] persons = [];
    public readonly List<int> last3Person = [];
    public Transform[] PointsWay = [];
    public int TargetCountPersone = 10;
    public int Count;
    public float SpeedPersone = 1f;
    /// <summary>Bounds in seconds of the pause between spawn attempts.</summary>
    public Vector2 timerSpawn = new(0.5f, 1f);
    public Character_Queue? queue;
    public GameController? GC;
    public bool pause;

    public void StartSpawn() => StartRoutine(SpawnRoutine, TimerSpawn());

    private IEnumerator<Wait> TimerSpawn()
    {
        while (true)
        {
            if (Count < TargetCountPersone && queue is not null && queue.characters.Count < queue.MaxGroup && !pause)
            {
                Count++;
                var rndid = DrawTemplate();
                var person = SpawnRndPersone(rndid);
                last3Person.Add(rndid);
                if (last3Person.Count > RecentTemplates) last3Person.RemoveAt(0);
                queue.characters.Add(person);
                person.qDist = queue.allAddDist;
                queue.addDistFunc();
                setLayersPersons();
            }
            yield return Wait.Seconds(Engine.Random.Float(timerSpawn.X, timerSpawn.Y));
        }
    }

    /// <summary>A template id not among the last three, unless a hundred draws in a row hit them.</summary>
    public int DrawTemplate()
    {
        var rndid = Engine.Random.Index(persons.Length);
        for (var draws = 1; draws < MaxDraws && last3Person.Contains(rndid); draws++)
            rndid = Engine.Random.Index(persons.Length);
        return rndid;
    }

    /// <summary>A person of template <paramref name="rndid"/> at the spawn point with freshly drawn colours.</summary>
    public Character_controller_new SpawnRndPersone(int rndid)
    {
        var spawn = PointsWay.Length > 0 ? PointsWay[0].Position : Vector3.Zero;
        var person = Create(rndid, spawn);
        var random = Engine.Random;
        person.headColorId = random.Index(person.headColors.Length);
        person.BodyColorId = random.Index(person.BodyColors.Length);
        person.LegColorId = random.Index(person.LegColors.Length);
        person.headColorId2 = random.Index(person.headColors2.Length);
        person.BodyColorId2 = random.Index(person.BodyColors2.Length);
        person.LegColorId2 = random.Index(person.LegColors2.Length);
        if (person.SetableAccessory) person.accessory = random.Int(0, 8) != 1;
        person.MyId = rndid;
        person.Pointsway = PointsWay;
        person.speed = SpeedPersone;
        person.queue = queue;
        person.gc = GC;
        person.CurPoint = 0;
        return person;
    }

    /// <summary>A still copy of a person: same appearance, controller off; the caller colours it.</summary>
    public Character_controller_new SpawnPersone(Character_controller_new character_target)
    {
        var copy = Create(character_target.MyId, Vector3.Zero);
        copy.headColorId = character_target.headColorId;
        copy.BodyColorId = character_target.BodyColorId;
        copy.LegColorId = character_target.LegColorId;
        copy.headColorId2 = character_target.headColorId2;
        copy.BodyColorId2 = character_target.BodyColorId2;
        copy.LegColorId2 = character_target.LegColorId2;
        copy.accessory = character_target.accessory;
        copy.speed = 0f;
        copy.MyId = character_target.MyId;
        copy.Enabled = false;
        return copy;
    }

    private Character_controller_new Create(int templateId, Vector3 position)
    {
        var gameObject = Engine.Objects.Instantiate(persons[templateId], position);
        gameObject.Tag = Character_controller_new.CharacterTag;
        return gameObject.GetComponent<Character_controller_new>()
            ?? throw new InvalidOperationException($"person template {persons[templateId]} has no Character_controller_new");
    }

    /// <summary>Restacks the queue so the front person is drawn over the one behind it.</summary>
    public void setLayersPersons()
    {
        if (queue is null) return;
        var counter = 0;
        foreach (var person in queue.characters)
        {
            person.SetLayer(0);
            person.SetLayer(-person.middleLayer);
            person.SetLayer(counter);
            counter -= QueueLayerStep;
        }
    }
}
