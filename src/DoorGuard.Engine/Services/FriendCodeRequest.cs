namespace DoorGuard.Engine;

/// <summary>The body of POST /v1/friends.</summary>
public sealed record FriendCodeRequest(string Code);
