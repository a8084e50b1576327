using System.Numerics;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>The persons waiting for the door, front first, spaced out by random gaps.</summary>
public sealed class Character_Queue : Component
{
    /// <summary>Minimum and maximum gap between neighbours.</summary>
    public Vector2 addDistance = new(1f, 1.5f);
    public int MaxGroup = 5;
    public float allAddDist;
    public readonly List<Character_controller_new> characters = [];

    public void addDistFunc() => allAddDist += Engine.Random.Float(addDistance.X, addDistance.Y);

    /// <summary>Takes a person out and draws every gap behind the new front anew.</summary>
    public void divDistFunc(Character_controller_new character)
    {
        if (!characters.Remove(character)) return;
        allAddDist = 0f;
        foreach (var person in characters)
        {
            person.qDist = allAddDist;
            addDistFunc();
        }
    }
}
