namespace DoorGuard.Server.Tests;

/// <summary>The tests that share the one Redis started for the run.</summary>
[CollectionDefinition(Name)]
public sealed class RedisCollection : ICollectionFixture<RedisProcess>
{
    public const string Name = "redis";
}
