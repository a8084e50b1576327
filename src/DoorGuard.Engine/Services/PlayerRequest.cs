namespace DoorGuard.Engine;

/// <summary>The body of POST /v1/players.</summary>
public sealed record PlayerRequest(string Name);
