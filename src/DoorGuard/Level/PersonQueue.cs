using System.Numerics;
using DoorGuard.Engine;
namespace DoorGuard.Level;

/// <summary>The persons waiting for the door, front first, spaced out by random gaps.</summary>
public sealed class PersonQueue : Component
{
    /// <summary>Minimum and maximum gap between neighbours.</summary>
    public Vector2 AddDistance = new(1f, 1.5f);
    public int MaxGroup = 5;
    public float AllAddDist;
    public readonly List<Person> Characters = [];

    public void AddDistFunc() => AllAddDist += Engine.Random.Float(AddDistance.X, AddDistance.Y);

    /// <summary>Takes a person out and draws every gap behind the new front anew.</summary>
    public void DivDistFunc(Person character)
    {
        if (!Characters.Remove(character)) return;
        AllAddDist = 0f;
        foreach (var person in Characters)
        {
            person.QueueDistance = AllAddDist;
            AddDistFunc();
        }
    }
}
