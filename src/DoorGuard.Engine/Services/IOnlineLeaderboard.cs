namespace DoorGuard.Engine;

/// <summary>The player's account on an online board: the name others see, the code friends add, friends by code.</summary>
public interface IOnlineLeaderboard
{
    /// <summary>The name chosen, "" while none is.</summary>
    string PlayerName { get; }

    /// <summary>The code to hand to friends, "" until the server has registered the player.</summary>
    string FriendCode { get; }

    bool IsRegistered { get; }

    /// <summary>True since the last call that could not reach the server, until one does.</summary>
    bool Offline { get; }

    /// <summary>Joins the board under <paramref name="name"/>; the outcome arrives later, on the main thread.</summary>
    void Register(string name, Action<OnlineOutcome> done);

    /// <summary>Adds the player whose friend code this is; the outcome arrives later, on the main thread.</summary>
    void AddFriend(string code, Action<OnlineOutcome> done);
}
