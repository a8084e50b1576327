namespace DoorGuard.Engine;

/// <summary>The run's one seeded random source, so a run can be replayed from its seed.</summary>
public sealed class GameRandom(int seed)
{
    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Int(int min, int max) => max <= min ? min : _random.Next(min, max + 1);

    /// <summary>A uniform index into a collection of <paramref name="count"/> items (0 when empty).</summary>
    public int Index(int count) => count <= 1 ? 0 : _random.Next(count);

    /// <summary>A uniform float between two bounds; the bounds may come in either order.</summary>
    public float Float(float a, float b) => a + (b - a) * (float)_random.NextDouble();

    /// <summary>A uniform float in [0, 1).</summary>
    public float Value() => (float)_random.NextDouble();
}
