using DoorGuard.Engine;

namespace DoorGuard.Sound;

/// <summary>The random stream of <see cref="RandomHelper{T}"/>: one per run, from the run's seed.</summary>
internal static class RandomStream
{
    private const int Salt = 0x50D1D;

    private static readonly RunLocal<GameRandom> Stream = new(() => new GameRandom(GameEngine.Current.Random.Seed ^ Salt));

    public static GameRandom Value => Stream.Value;
}
