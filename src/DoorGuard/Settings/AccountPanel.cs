using DoorGuard.Captions;
using DoorGuard.Engine;
namespace DoorGuard.Settings;

/// <summary>
/// The player's account on the online board: the name to join under until the player has joined, then
/// that name and the friend code to hand out, and a field for a friend's code. Each answer of the server
/// shows as one line under the fields.
/// </summary>
public sealed class AccountPanel : Component
{
    public TextEntry? NameEntry;
    public GameObject? JoinRow;
    public Text? NameText;
    public Text? CodeText;
    public GameObject? FriendRow;
    public TextEntry? FriendEntry;
    public Text? Status;

    private static IOnlineLeaderboard? Board => GameEngine.Current.Services.Leaderboard as IOnlineLeaderboard;

    protected override void OnEnable() => Refresh();

    public void Join()
    {
        var name = NameEntry?.Value.Trim() ?? "";
        if (Board is not { } board) return;
        if (name.Length == 0)
        {
            Say(Strings.RequestRefused);
            return;
        }
        board.Register(name, outcome => Answered(outcome, Strings.Joined));
    }

    public void AddFriend()
    {
        var code = FriendEntry?.Value.Trim() ?? "";
        if (Board is not { } board || code.Length == 0) return;
        board.AddFriend(code, outcome =>
        {
            Answered(outcome, Strings.FriendAdded);
            if (outcome == OnlineOutcome.Done && FriendEntry is not null && !GameObject.IsDestroyed) FriendEntry.Value = "";
        });
    }

    /// <summary>Shows the fields that fit the account as it stands.</summary>
    public void Refresh()
    {
        if (Board is not { } board) return;
        JoinRow?.SetActive(!board.IsRegistered);
        FriendRow?.SetActive(board.IsRegistered);
        if (NameText is not null) NameText.Value = board.IsRegistered ? board.PlayerName : "";
        if (CodeText is not null) CodeText.Value = board.FriendCode;
        if (!board.IsRegistered && NameEntry is not null && NameEntry.Value.Length == 0) NameEntry.Value = board.PlayerName;
    }

    private void Answered(OnlineOutcome outcome, Caption done)
    {
        if (GameObject.IsDestroyed) return;
        Say(outcome switch
        {
            OnlineOutcome.Done => done,
            OnlineOutcome.NotFound => Strings.FriendNotFound,
            OnlineOutcome.Offline => Strings.ServerAway,
            _ => Strings.RequestRefused,
        });
        Refresh();
    }

    private void Say(Caption caption)
    {
        if (Status is null) return;
        Status.Value = Localization.Text(caption);
        Status.GameObject.SetActive(true);
    }
}
