using DoorGuard.Platform;

namespace DoorGuard.Bots;

/// <summary>What a player sees of a person: its silhouette and every visible part with its colour.</summary>
public sealed class Appearance
{
    private readonly List<SpriteRenderer> _parts = [];

    private Appearance(string silhouette) => Silhouette = silhouette;

    public string Silhouette { get; }

    public static Appearance Of(GameObject person)
    {
        var look = new Appearance(person.Name);
        person.GetComponentsInChildren(look._parts);
        return look;
    }

    /// <summary>Same silhouette, same parts shown, each part in the same colour.</summary>
    public bool Matches(Appearance other)
    {
        if (Silhouette != other.Silhouette || _parts.Count != other._parts.Count) return false;
        for (var i = 0; i < _parts.Count; i++)
        {
            var mine = _parts[i];
            var theirs = other._parts[i];
            if (mine.Enabled != theirs.Enabled || !ReferenceEquals(mine.Sprite, theirs.Sprite)) return false;
            if (mine.Enabled && mine.Color != theirs.Color) return false;
        }
        return true;
    }
}
