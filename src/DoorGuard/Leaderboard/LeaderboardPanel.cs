using System.Globalization;
using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Ui;
namespace DoorGuard.Leaderboard;

/// <summary>
/// The leaderboard panel: the player's own values, four tabs, the loading indicator and the list. The tabs
/// are two pairs: top leaders or my position picks where the list starts, global or friends whose scores
/// it holds; the chosen tab of each pair is lit. Every opening and tab press clears the list, shows the
/// indicator and asks the games service again; its answer fills the rows and hides the indicator. The list
/// shows a few rows at a time; the wheel and the up and down keys move through the rest.
/// </summary>
public sealed class LeaderboardPanel : Component
{
    public Button? TopLeadersButton, MyPosButton, GlobalButton, FriendsButton;
    public Text? LevelText, PointsText, SilverText, GoldText;
    public Transform? Container;
    public Template? RowTemplate;
    public GameObject? Loading;
    public bool ScoresAroundPlayer;
    /// <summary>Which collection the player chose: true for the friends tab, false for global.</summary>
    public bool FriendsOnly;
    /// <summary>Rows shown at once, and the distance between their centres, top down from the container's top.</summary>
    public int VisibleRows = 6;
    public float RowPitch = 66f;
    /// <summary>Says which rows are shown of how many, and how to reach the others, when they do not all fit.</summary>
    public Text? RangeText;
    public GameObject? ScrollHint;
    /// <summary>The plate colours of a tab, chosen or not.</summary>
    public Color TabColor, ChosenTabColor;
    /// <summary>Shown when an answer holds no rows.</summary>
    public GameObject? EmptyNote;
    /// <summary>Shown instead when the friends list of a local board is asked for: nobody else is on it.</summary>
    public GameObject? NoFriendsNote;
    /// <summary>Shown while the online board cannot be reached and the list holds this computer's results.</summary>
    public GameObject? OfflineNote;
    /// <summary>Says which board this is: the local one or the online one.</summary>
    public GameObject? LocalNote, OnlineNote;
    /// <summary>Opened over the panel on the first opening of an online board without a name, to choose one.</summary>
    public Action? AskName;
    /// <summary>The name a row of this player shows on the local board, whose rows have none.</summary>
    public Caption LocalUserName = Caption.Same("");
    /// <summary>Put before a row's tag, the level the score was made at.</summary>
    public Caption TagCaption = Caption.Same("");

    private readonly Action _top, _global, _friends;
    private readonly List<GameObject> _rows = [];
    /// <summary>Counts requests, so only the answer to the latest one fills the list.</summary>
    private int _request;
    /// <summary>The first row shown.</summary>
    private int _first;

    public LeaderboardPanel()
    {
        _top = OnClickTopLeadersButton;
        _global = OnClickGlobalButton;
        _friends = OnClickFriendsButton;
    }

    protected override void OnEnable()
    {
        TopLeadersButton?.OnClick.AddListener(_top);
        GlobalButton?.OnClick.AddListener(_global);
        FriendsButton?.OnClick.AddListener(_friends);
    }

    protected override void OnDisable()
    {
        TopLeadersButton?.OnClick.RemoveAllListeners();
        GlobalButton?.OnClick.RemoveAllListeners();
        FriendsButton?.OnClick.RemoveAllListeners();
    }

    protected override void Update()
    {
        // An open panel over the screen (the rating prompt) takes the keys and the wheel.
        if (_rows.Count <= VisibleRows || UiPanel.Topmost is not null) return;
        Engine.Ui.Focus.Claim(InputAction.Up);
        Engine.Ui.Focus.Claim(InputAction.Down);
        var scroll = Engine.Input.Scroll;
        var step = UiPanel.ActionFree(InputAction.Down) || scroll < 0f ? 1 : UiPanel.ActionFree(InputAction.Up) || scroll > 0f ? -1 : 0;
        var first = Math.Clamp(_first + step, 0, _rows.Count - VisibleRows);
        if (first == _first) return;
        _first = first;
        Place();
    }

    public void Show()
    {
        var online = Engine.Services.Leaderboard as IOnlineLeaderboard;
        LocalNote?.SetActive(online is null);
        OnlineNote?.SetActive(online is not null);
        RefreshList();
        if (online is { IsRegistered: false, PlayerName.Length: 0 }) AskName?.Invoke();
        var secure = Engine.Stores.Secure;
        Write(LevelText, secure.GetInt(SecureKeys.CurrentLevel));
        Write(PointsText, secure.GetInt(SecureKeys.TotalScore));
        Write(SilverText, secure.GetInt(SecureKeys.Silver));
        Write(GoldText, secure.GetInt(SecureKeys.Gold));
    }

    public void RefreshList()
    {
        Loading?.SetActive(true);
        EmptyNote?.SetActive(false);
        NoFriendsNote?.SetActive(false);
        OfflineNote?.SetActive(false);
        Light(TopLeadersButton, !ScoresAroundPlayer);
        Light(MyPosButton, ScoresAroundPlayer);
        Light(GlobalButton, !FriendsOnly);
        Light(FriendsButton, FriendsOnly);
        RemoveAll();
        var request = ++_request;
        // Only the answer to the latest request fills the list.
        void Answered(LeaderboardScoreData data)
        {
            if (request == _request && !GameObject.IsDestroyed) Fill(data);
        }
        var collection = FriendsOnly ? LeaderboardCollection.Social : LeaderboardCollection.Public;
        if (ScoresAroundPlayer) AuthenticationManager.LoadMyPos(Answered, collection);
        else AuthenticationManager.LoadTop(Answered, collection);
    }

    public void Hide() => RemoveAll();

    public void OnClickTopLeadersButton()
    {
        ScoresAroundPlayer = false;
        RefreshList();
    }

    public void OnClickMyPosButton()
    {
        ScoresAroundPlayer = true;
        RefreshList();
    }

    public void OnClickGlobalButton()
    {
        FriendsOnly = false;
        RefreshList();
    }

    public void OnClickFriendsButton()
    {
        FriendsOnly = true;
        RefreshList();
    }

    private void RemoveAll()
    {
        if (Container is null) return;
        foreach (var child in Container.Children) GameObject.Destroy(child.GameObject);
        _rows.Clear();
        _first = 0;
        if (RangeText is not null) RangeText.Value = "";
        ScrollHint?.SetActive(false);
    }

    private void Fill(LeaderboardScoreData data)
    {
        Loading?.SetActive(false);
        if (Container is null || RowTemplate is null) return;
        foreach (var score in data.Scores)
        {
            var row = Engine.Objects.Instantiate(RowTemplate, default, 0f, Container);
            row.Name = "Row" + score.Rank.ToString(CultureInfo.InvariantCulture);
            var name = score.UserName.Length == 0 ? Localization.Text(LocalUserName) : score.UserName;
            row.GetComponent<LeaderboardRow>()?.Init(score.Rank, score.Tag.Length > 0 ? $"{name} · {Localization.Text(TagCaption)} {score.Tag}" : name, score.Value, score.IsLocalUser);
            _rows.Add(row);
        }
        // A list around the player opens on the player's own row.
        if (ScoresAroundPlayer && data.PlayerRow >= 0)
            _first = Math.Clamp(data.PlayerRow - VisibleRows / 2, 0, Math.Max(0, _rows.Count - VisibleRows));
        Place();
        var empty = data.Scores.Count == 0;
        // Offline the list is this computer's, which has no friends either.
        var nobody = empty && FriendsOnly && (Engine.Services.Leaderboard.IsLocal || data.Offline);
        EmptyNote?.SetActive(empty && !nobody);
        NoFriendsNote?.SetActive(nobody);
        OfflineNote?.SetActive(data.Offline);
        OnlineNote?.SetActive(!Engine.Services.Leaderboard.IsLocal && !data.Offline);
    }

    /// <summary>Shows the rows from the first one on, as many as fit, top down.</summary>
    private void Place()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i >= _first && i < _first + VisibleRows;
            _rows[i].SetActive(shown);
            if (shown && _rows[i].GetComponent<LayoutRect>() is { } cell)
            {
                cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 0f);
                cell.AnchoredPosition = new Vector2(0f, (i - _first + 0.5f) * RowPitch);
            }
        }
        ScrollHint?.SetActive(_rows.Count > VisibleRows);
        if (RangeText is not null)
            RangeText.Value = _rows.Count > VisibleRows
                ? string.Create(CultureInfo.InvariantCulture, $"{_first + 1}–{Math.Min(_first + VisibleRows, _rows.Count)} / {_rows.Count}")
                : "";
    }

    private void Light(Button? tab, bool chosen)
    {
        if (tab?.GetComponent<Image>() is { } plate) plate.Color = chosen ? ChosenTabColor : TabColor;
    }

    private static void Write(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
