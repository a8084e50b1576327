namespace DoorGuard.Server;

/// <summary>The body of POST /v1/players.</summary>
public sealed record RegisterRequest(string? Name);
