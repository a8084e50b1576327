using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>
/// The leaderboard panel: the player's own values, four tabs, the loading indicator and the list. The tabs
/// are two pairs: top leaders or my position picks where the list starts, global or friends whose scores
/// it holds; the chosen tab of each pair is lit. Every opening and tab press clears the list, shows the
/// indicator and asks the games service again; its answer fills the rows and hides the indicator.
/// </summary>
public sealed class LeaderBoardMenu : Component
{
    public Button? topLeadersBtn, MyPosBtn, GlobalBtn, FriendsBtn;
    public Text? _levelTxt, _pointsTxt, _silverTxt, _goldTxt;
    public Transform? _container;
    public Template? rowTemplate;
    public GameObject? _loading;
    public bool _scoresAroundPlayer;
    /// <summary>Which collection the player chose: true for the friends tab, false for global.</summary>
    public bool _friendsOnly;
    /// <summary>The plate colours of a tab, chosen or not.</summary>
    public Color tabColor, chosenTabColor;
    /// <summary>Shown when an answer holds no rows.</summary>
    public GameObject? emptyNote;
    /// <summary>Shown instead when the friends list of a local board is asked for: nobody else is on it.</summary>
    public GameObject? noFriendsNote;
    /// <summary>The name a row of this player shows.</summary>
    public Caption localUserName = Caption.Same("");
    /// <summary>Put before a row's tag, the level the score was made at.</summary>
    public Caption tagCaption = Caption.Same("");

    private readonly Action _top, _global, _friends;
    private readonly List<GameObject> _rows = [];
    /// <summary>Counts requests, so only the answer to the latest one fills the list.</summary>
    private int _request;

    public LeaderBoardMenu()
    {
        _top = OnClickTopLeadersBtn;
        _global = OnClickGlobalBtn;
        _friends = OnClickFriendsBtn;
    }

    protected override void OnEnable()
    {
        topLeadersBtn?.OnClick.AddListener(_top);
        GlobalBtn?.OnClick.AddListener(_global);
        FriendsBtn?.OnClick.AddListener(_friends);
    }

    protected override void OnDisable()
    {
        topLeadersBtn?.OnClick.RemoveAllListeners();
        GlobalBtn?.OnClick.RemoveAllListeners();
        FriendsBtn?.OnClick.RemoveAllListeners();
    }

    public void Show()
    {
        RefreshList();
        var secure = Engine.Stores.Secure;
        Write(_levelTxt, secure.GetInt(Keys.CURRENT_LEVEL));
        Write(_pointsTxt, secure.GetInt(Keys.TOTAL_SCORE));
        Write(_silverTxt, secure.GetInt(Keys.SILVER));
        Write(_goldTxt, secure.GetInt(Keys.GOLD));
    }

    public void RefreshList()
    {
        _loading?.SetActive(true);
        emptyNote?.SetActive(false);
        noFriendsNote?.SetActive(false);
        Light(topLeadersBtn, !_scoresAroundPlayer);
        Light(MyPosBtn, _scoresAroundPlayer);
        Light(GlobalBtn, !_friendsOnly);
        Light(FriendsBtn, _friendsOnly);
        RemoveAll();
        var request = ++_request;
        // Only the answer to the latest request fills the list.
        void Answered(LeaderboardScoreData data)
        {
            if (request == _request && !GameObject.IsDestroyed) Fill(data);
        }
        var collection = _friendsOnly ? LeaderboardCollection.Social : LeaderboardCollection.Public;
        if (_scoresAroundPlayer) AuthenticationManager.LoadMyPos(Answered, collection);
        else AuthenticationManager.LoadTop(Answered, collection);
    }

    public void Hide() => RemoveAll();

    public void OnClickTopLeadersBtn()
    {
        _scoresAroundPlayer = false;
        RefreshList();
    }

    public void OnClickMyPosBtn()
    {
        _scoresAroundPlayer = true;
        RefreshList();
    }

    public void OnClickGlobalBtn()
    {
        _friendsOnly = false;
        RefreshList();
    }

    public void OnClickFriendsBtn()
    {
        _friendsOnly = true;
        RefreshList();
    }

    private void RemoveAll()
    {
        if (_container is null) return;
        foreach (var child in _container.Children) GameObject.Destroy(child.GameObject);
        _rows.Clear();
    }

    private void Fill(LeaderboardScoreData data)
    {
        _loading?.SetActive(false);
        if (_container is null || rowTemplate is null) return;
        foreach (var score in data.Scores)
        {
            var row = Engine.Objects.Instantiate(rowTemplate, default, 0f, _container);
            row.Name = "Row" + score.Rank.ToString(CultureInfo.InvariantCulture);
            var name = score.IsLocalUser ? Localization.Text(localUserName) : score.UserName;
            row.GetComponent<LeaderBoardItem>()?.Init(score.Rank, score.Tag.Length > 0 ? $"{name} · {Localization.Text(tagCaption)} {score.Tag}" : name, score.Value, score.IsLocalUser);
            _rows.Add(row);
        }
        var empty = data.Scores.Count == 0;
        var nobody = empty && _friendsOnly && Engine.Services.Leaderboard.IsLocal;
        emptyNote?.SetActive(empty && !nobody);
        noFriendsNote?.SetActive(nobody);
    }

    private void Light(Button? tab, bool chosen)
    {
        if (tab?.GetComponent<Image>() is { } plate) plate.Color = chosen ? chosenTabColor : tabColor;
    }

    private static void Write(Text? label, int value)
    {
        if (label is not null) label.Value = value.ToString(CultureInfo.InvariantCulture);
    }
}
