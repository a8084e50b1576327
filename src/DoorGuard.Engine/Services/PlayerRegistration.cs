namespace DoorGuard.Engine;

/// <summary>What the server gives a new player: the public id, the token only this player holds, the code for friends.</summary>
public sealed record PlayerRegistration(string Id, string Token, string FriendCode);
