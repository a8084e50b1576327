using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Level;

/// <summary>
/// Runs one level: sets the spawner up from the difficulty curve, takes the verdicts, pays the coins,
/// runs the reaction line and shows the win or the fail screen.
/// </summary>
public sealed class LevelController : Component
{
    public const string ButtonTag = "button";

    public int Level = 1;
    public PersonSpawner? Spawner;
    public Person? CurCharacter;
    public Door? Door;
    public LayoutRect? MaskRedLine;
    public bool TimerFallAct;
    /// <summary>A full patience line does not fail the level (the tutorial's).</summary>
    public bool Patient;
    public float StandardRedLineWidth;
    /// <summary>Share of the full reaction line past which the player hears that patience is running out.</summary>
    public const float PatienceWarningShare = 0.75f;
    private bool _patienceWarned;
    public TargetPersonDisplay? Display;
    public GameObject? FailMenu;
    public GameObject? WinMenu;
    /// <summary>What this run of the level plays: handed over, or made up for a level scene opened with nothing handed over.</summary>
    public LevelRequest? Request;
    public Text? GoldT;
    public Text? SilverT;
    public int Gold;
    public int Silver;
    public int GoldPlus;
    public int SilverPlus;
    public Template? SilverCoin;
    public Template? GoldCoin;
    public int CountPeopleRequested;
    public float TimerReaction;
    public Template? Laser;
    public bool FailAct;
    public bool WinAct;
    /// <summary>How many times longer patience lasts than the curve says; a booster raises it.</summary>
    public float PatienceScale = 1f;
    /// <summary>Wrong verdicts the level still lets go by without failing.</summary>
    public int ForgivesLeft;
    /// <summary>Coins a right verdict pays.</summary>
    public int CoinsPerVerdict = 1;
    /// <summary>The share of extra coins the end screen adds for an owned location; its HUD note shows while it pays.</summary>
    public float CoinBonus;
    public GameObject? BonusNote;

    public const float BoostedPatience = 1.5f;
    public const float SlowWalkShare = 0.75f;

    /// <summary>Stars given by the win, 0 until the level is won.</summary>
    public int Stars { get; private set; }

    /// <summary>The level failed because the patience line ran full, not on a wrong verdict.</summary>
    public FailCause Cause { get; private set; }
    public bool PatienceRanOut => Cause == FailCause.Patience;

    /// <summary>A screen is up; verdicts no longer count.</summary>
    public bool LevelOver => WinAct || FailAct;

    protected override void Start()
    {
        GetMoney(0);
        GetMoney(1);
        if (MaskRedLine is not null)
        {
            StandardRedLineWidth = MaskRedLine.SizeDelta.X;
            SetLineWidth(0f);
        }
        CoinBonus = Locations.AtScene(Engine.Scenes.ActiveScene.BuildIndex) is { } played ? LocationBonus.For(played) : 0f;
        BonusNote?.SetActive(CoinBonus > 0f);
        Request = LevelHandOver.Find()?.Request;
        if (Request is null)
        {
            // Opened with nothing handed over: the first level of this place, handed over so Retry and Next go on from it.
            var here = Locations.AtScene(Engine.Scenes.ActiveScene.BuildIndex) ?? Locations.DepartmentStore;
            Request = new LevelRequest(Locations.FirstLevelAt(here), here, LevelRoad.Direct);
            LevelHandOver.Hand(Request);
        }
        Level = Request.Level;
        if (Spawner is null)
        {
            Log.Error("level has no spawner");
            return;
        }
        var d = Difficulty();
        Spawner.PersonSpeed = DifficultyCurve.PersonSpeed(d);
        Spawner.SpawnPauseBounds = new Vector2(0.5f, DifficultyCurve.UpperSpawnPause(d));
        Spawner.TargetCount = DifficultyCurve.Quota(d);
        Spawner.StartSpawn();
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        if (TimerFallAct) TimerReaction += dt;
        // An open panel takes the arrows first; without one they are the verdicts, not focus moves.
        if (!LevelOver && !UiPanel.ModalOpen)
        {
            Engine.Ui.Focus.Claim(InputAction.Left);
            Engine.Ui.Focus.Claim(InputAction.Right);
        }
        if (UiPanel.ActionFree(InputAction.Pass)) YesButton();
        if (UiPanel.ActionFree(InputAction.Stop)) NoButton();
        if (MaskRedLine is null) return;
        var width = MaskRedLine.SizeDelta.X;
        var lineSpeed = DifficultyCurve.LineSpeed(Difficulty());
        if (TimerFallAct)
        {
            if (width >= StandardRedLineWidth)
            {
                // The tutorial waits for a newcomer still reading: a full line fails nothing there.
                if (Patient) return;
                if (!FailAct) Cause = FailCause.Patience;
                FailShow();
                return;
            }
            var widened = width + lineSpeed / PatienceScale * dt;
            SetLineWidth(widened);
            if (!_patienceWarned && widened >= StandardRedLineWidth * PatienceWarningShare)
            {
                _patienceWarned = true;
                SoundManager.PlaySting(SoundBank.Patience);
            }
        }
        else if (width > 0f) SetLineWidth(MathF.Max(0f, width - lineSpeed * dt));
        // Warned again only once the line has drawn back well below the mark.
        if (width < StandardRedLineWidth * PatienceWarningShare * 0.5f) _patienceWarned = false;
    }

    private void SetLineWidth(float width) => MaskRedLine!.SizeDelta = MaskRedLine.SizeDelta with { X = width };

    /// <summary>The person under judgement, or none (a removed person counts as none).</summary>
    private Person? Judged => CurCharacter is { GameObject.IsDestroyed: false } person ? person : null;

    /// <summary>Let-pass verdict.</summary>
    public void YesButton()
    {
        if (Judged is not { } person || LevelOver) return;
        person.NextPoint();
        if (Door is not null) Door.NextPeople = true;
        if (!IsEqual(Display?.Wanted, person, false)) return;
        SetMoney(1, Silver + CoinsPerVerdict);
        SilverPlus += CoinsPerVerdict;
        CounterPeople();
        Spawn(SilverCoin, person.Transform.Position, 0f);
        CurCharacter = null;
    }

    /// <summary>Stop verdict.</summary>
    public void NoButton()
    {
        if (Judged is not { } person || LevelOver) return;
        Spawn(Laser, person.Transform.Position, person.Transform.Rotation);
        person.DestroyThis();
        if (Door is not null) Door.NextPeople = true;
        if (!IsEqual(Display?.Wanted, person, true)) return;
        SetMoney(0, Gold + CoinsPerVerdict);
        GoldPlus += CoinsPerVerdict;
        CounterPeople();
        Spawn(GoldCoin, person.Transform.Position, 0f);
        CurCharacter = null;
    }

    private void Spawn(Template? effect, Vector3 position, float rotation)
    {
        if (effect is not null) Engine.Objects.Instantiate(effect, position, rotation);
    }

    public bool OpenDoor() => Door is not null && Door.AutoOpen();

    public void SetCurCharacter(Person person)
    {
        // A person already judged keeps standing at the point while it fades; it is not judged twice.
        if (Judged is null && !person.IsLeaving) CurCharacter = person;
    }

    /// <summary>A new person in the scanner: its patience starts from an empty line, not from what the last one left.</summary>
    public void StartTimerFall()
    {
        TimerFallAct = true;
        if (MaskRedLine is not null) SetLineWidth(0f);
    }

    public void StopTimerFall() => TimerFallAct = false;

    /// <summary>
    /// Whether a verdict is right: <paramref name="btnYes"/> is true for the stop verdict, which is right
    /// only for the wanted person. A wrong verdict shows the fail screen.
    /// </summary>
    public bool IsEqual(Person? char1, Person char2, bool btnYes)
    {
        TimerFallAct = false;
        var same = char1 is not null && char1.LooksLike(char2);
        if (same == btnYes)
        {
            Display?.ClearDisplay();
            return true;
        }
        if (ForgivesLeft > 0)
        {
            // Forgiven: the person goes the verdict's way, unpaid and uncounted, and the next one comes.
            ForgivesLeft--;
            Display?.ClearDisplay();
            CurCharacter = null;
            return false;
        }
        if (!FailAct) Cause = btnYes ? FailCause.InnocentStopped : FailCause.WantedLetIn;
        FailShow();
        return false;
    }

    /// <summary>A booster's effect for the rest of this level.</summary>
    public void Boost(BoosterEffect effect)
    {
        switch (effect)
        {
            case BoosterEffect.Patience:
                PatienceScale = BoostedPatience;
                break;
            case BoosterEffect.Forgiveness:
                ForgivesLeft++;
                break;
            case BoosterEffect.SlowWalk:
                if (Spawner is null) break;
                Spawner.PersonSpeed *= SlowWalkShare;
                if (Spawner.Queue is { } queue) foreach (var person in queue.Characters) person.Speed *= SlowWalkShare;
                break;
            case BoosterEffect.DoubleCoins:
                CoinsPerVerdict = 2;
                break;
        }
    }

    public void CounterPeople()
    {
        CountPeopleRequested++;
        if (Spawner is not null && CountPeopleRequested >= Spawner.TargetCount) WinShow();
    }

    public void WinShow()
    {
        if (WinAct) return;
        WinAct = true;
        UiPanel.Open(WinMenu);
        var screen = WinMenu?.GetComponent<IWinScreen>();
        var lineSpeed = DifficultyCurve.LineSpeed(Difficulty());
        var fillTime = StandardRedLineWidth / lineSpeed;
        Log.Info($"fill time {fillTime}");
        var avgReaction = TimerReaction / (float)(Spawner?.TargetCount ?? 1);
        Log.Info($"average reaction {avgReaction}");
        var score = fillTime * 0.5f / avgReaction;
        Log.Info($"score {score}");
        Stars = score > 3f ? 3 : score > 2f ? 2 : 1;
        if (screen is null) Log.Warning("win screen has no IWinScreen");
        screen?.SetSilver(SilverPlus + LocationBonus.Extra(SilverPlus, CoinBonus));
        screen?.SetGold(GoldPlus + LocationBonus.Extra(GoldPlus, CoinBonus));
        screen?.SetStars(Stars);
        ButtonActive(false);
    }

    public void FailShow()
    {
        if (FailAct) return;
        FailAct = true;
        UiPanel.Open(FailMenu);
        var screen = FailMenu?.GetComponent<IFailScreen>();
        if (screen is null) Log.Warning("fail screen has no IFailScreen");
        screen?.SetSilver(SilverPlus + LocationBonus.Extra(SilverPlus, CoinBonus));
        screen?.SetGold(GoldPlus + LocationBonus.Extra(GoldPlus, CoinBonus));
        screen?.ShowReason(Cause);
        screen?.SetJudged(CountPeopleRequested);
        var judged = Judged?.GameObject;
        screen?.ShowFailMenu(judged, judged);
        ButtonActive(false);
    }

    /// <summary>Shows or hides every object tagged "button", hidden ones included.</summary>
    public void ButtonActive(bool act)
    {
        var roots = new List<GameObject>();
        Engine.Objects.Roots(roots);
        foreach (var root in roots) SetTagged(root.Transform, act);
    }

    private static void SetTagged(Transform node, bool act)
    {
        if (node.GameObject.Tag == ButtonTag) node.GameObject.SetActive(act);
        for (var i = 0; i < node.ChildCount; i++) SetTagged(node.GetChild(i), act);
    }

    /// <summary>Stops spawning and freezes every person where it stands.</summary>
    public void Pause()
    {
        if (Spawner is not null) Spawner.Pause = true;
        var persons = new List<GameObject>();
        Engine.Objects.FindAllWithTag(Person.CharacterTag, persons);
        foreach (var person in persons)
        {
            if (person.GetComponentInChildren<Animator>(includeInactive: true) is { } animator) animator.Enabled = false;
            if (person.GetComponent<Person>() is { } controller) controller.Enabled = false;
        }
    }

    public float Difficulty() => DifficultyCurve.Difficulty(Level);

    public void GetMoney(int goldSilver)
    {
        var value = MoneyManager.GetMoney(CurrencyOf(goldSilver))?.GetValue() ?? 0;
        if (goldSilver == 0) Gold = value;
        else Silver = value;
        WriteBalance(goldSilver, value);
    }

    public void SetMoney(int goldSilver, int value)
    {
        MoneyManager.GetMoney(CurrencyOf(goldSilver))?.SetValue(value);
        if (goldSilver == 0) Gold = value;
        else Silver = value;
        WriteBalance(goldSilver, value);
    }

    private void WriteBalance(int goldSilver, int value)
    {
        var label = goldSilver == 0 ? GoldT : SilverT;
        label?.Write($"{value}");
    }

    private static Currency CurrencyOf(int goldSilver) => goldSilver == 0 ? Currency.Gold : Currency.Silver;
}
