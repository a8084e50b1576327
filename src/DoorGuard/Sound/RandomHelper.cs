namespace DoorGuard.Sound;

/// <summary>
/// Uniform picks from lists and arrays; none from an empty one. They draw from a stream of their own seeded
/// by the run's seed, so a run replays exactly and a sound played or not never shifts the game's own draws.
/// </summary>
public static class RandomHelper<T>
{
    /// <summary>An element at an index drawn from <paramref name="minI"/> (inclusive) to <paramref name="maxI"/> (exclusive; −1 for the length).</summary>
    public static T? Random(List<T> objects, int maxI = -1, int minI = 0) => Pick(objects, maxI, minI);

    public static T? Random(T[] objects) => Pick(objects, -1, 0);

    public static T? Random(T[] objects, int maxI = -1, int minI = 0) => Pick(objects, maxI, minI);

    private static T? Pick(IReadOnlyList<T> objects, int maxI, int minI)
    {
        if (objects.Count == 0) return default;
        var max = maxI == -1 ? objects.Count : maxI;
        var index = RandomStream.Value.Int(minI, max - 1);
        // A range past the list's ends yields none, as a missing entry does everywhere else.
        return index >= 0 && index < objects.Count ? objects[index] : default;
    }
}
