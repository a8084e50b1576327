namespace DoorGuard.Server;

/// <summary>The body of POST /v1/friends: the friend code another player handed over.</summary>
public sealed record FriendRequest(string? Code);
