using System.Globalization;
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Services;

/// <summary>
/// The leaderboard panel: the player's own values, four tabs, the loading indicator and the list. The tabs
/// are two pairs: top leaders or my position picks where the list starts, global or friends whose scores
/// it holds; the chosen tab of each pair is lit. Every opening and tab press clears the list, shows the
/// indicator and asks the games service again; its answer fills the rows and hides the indicator. The list
/// shows a few rows at a time; the wheel and the up and down keys move through the rest.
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
    /// <summary>Rows shown at once, and the distance between their centres, top down from the container's top.</summary>
    public int visibleRows = 6;
    public float rowPitch = 66f;
    /// <summary>Says which rows are shown of how many, and how to reach the others, when they do not all fit.</summary>
    public Text? rangeTxt;
    public GameObject? scrollHint;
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
    /// <summary>The first row shown.</summary>
    private int _first;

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

    protected override void Update()
    {
        // An open panel over the screen (the rating prompt) takes the keys and the wheel.
        if (_rows.Count <= visibleRows || UiPanel.Topmost is not null) return;
        var scroll = Engine.Input.Scroll;
        var step = UiPanel.KeyFree(Key.Down) || scroll < 0f ? 1 : UiPanel.KeyFree(Key.Up) || scroll > 0f ? -1 : 0;
        var first = Math.Clamp(_first + step, 0, _rows.Count - visibleRows);
        if (first == _first) return;
        _first = first;
        Place();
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
        _first = 0;
        if (rangeTxt is not null) rangeTxt.Value = "";
        scrollHint?.SetActive(false);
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
        // A list around the player opens on the player's own row.
        if (_scoresAroundPlayer && data.PlayerRow >= 0)
            _first = Math.Clamp(data.PlayerRow - visibleRows / 2, 0, Math.Max(0, _rows.Count - visibleRows));
        Place();
        var empty = data.Scores.Count == 0;
        var nobody = empty && _friendsOnly && Engine.Services.Leaderboard.IsLocal;
        emptyNote?.SetActive(empty && !nobody);
        noFriendsNote?.SetActive(nobody);
    }

    /// <summary>Shows the rows from the first one on, as many as fit, top down.</summary>
    private void Place()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var shown = i >= _first && i < _first + visibleRows;
            _rows[i].SetActive(shown);
            if (shown && _rows[i].GetComponent<LayoutRect>() is { } cell)
            {
                cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 0f);
                cell.AnchoredPosition = new Vector2(0f, (i - _first + 0.5f) * rowPitch);
            }
        }
        scrollHint?.SetActive(_rows.Count > visibleRows);
        if (rangeTxt is not null)
            rangeTxt.Value = _rows.Count > visibleRows
                ? string.Create(CultureInfo.InvariantCulture, $"{_first + 1}–{Math.Min(_first + visibleRows, _rows.Count)} / {_rows.Count}")
                : "";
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
