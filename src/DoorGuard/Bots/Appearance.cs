using DoorGuard.Engine;

namespace DoorGuard.Bots;

/// <summary>
/// What a player sees of a person: its silhouette and every visible part with its colour. One is kept and
/// read again for each person looked at, so the bot's looking allocates nothing in play.
/// </summary>
public sealed class Appearance
{
    private readonly List<SpriteRenderer> _parts = [];

    public string Silhouette { get; private set; } = "";

    /// <summary>Looks at <paramref name="person"/> now; returns this appearance.</summary>
    public Appearance Read(GameObject person)
    {
        Silhouette = person.Name;
        _parts.Clear();
        person.GetComponentsInChildren(_parts);
        return this;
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
