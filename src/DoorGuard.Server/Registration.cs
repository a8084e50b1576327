namespace DoorGuard.Server;

/// <summary>What a new player keeps: the id others see, the token only they hold, the code they hand to friends.</summary>
public sealed record Registration(string Id, string Token, string FriendCode);
