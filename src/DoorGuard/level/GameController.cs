/*
 * Carries a level from setup to its end screen. Start takes the level number and gives the spawner
 * its speed, pause and quota. setCurCharacter then names the person to judge, and yesBtn or noBtn,
 * by key or by call, puts that person through isEqual. A right verdict pays one coin and counts
 * toward the quota, which leads to WinShow; a wrong one, or a line that runs full, leads to
 * FailShow. timerFallAct drives both the line and the reaction sum behind the stars, while WinAct
 * and failAct block further verdicts.
 */
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// Runs one level: sets the spawner up from the difficulty curve, takes the verdicts, pays the coins,
/// runs the reaction line and shows the win or the fail screen.
/// </summary>
public sealed class GameController : Component
{
    public const string ButtonTag = "button";

    public int level = 1;
    public Character_Spawner_new? CS;
    public Character_controller_new? CurCharacter;
    public Doors_Controller? doors_Controller;
    public LayoutRect? MaskRedLine;
    public bool timerFallAct;
    /// <summary>
    /// Full width of the line, read in Start before the line is emptied; it is both the limit that
    /// fails the level and the basis of the fill time in WinShow.
    /// </summary>
    public float WidthStandartMaskRedLine;
    public TargetPersonDisplay? TPD;
    public GameObject? failMenu;
    public GameObject? WinMenu;
    public Loading_Settings? Settings;
    public Template? handOverTemplate;
    public Text? GoldT;
    public Text? SilverT;
    public int Gold;
    public int Silver;
    public int GoldPlus;
    public int SilverPlus;
    public Template? silverCoin;
    public Template? goldCoin;
    public int CountPeopleRequested;
    /// <summary>
    /// Seconds summed over the whole level, only while timerFallAct is set; WinShow divides them by
    /// the quota.
    /// </summary>
    public float timerReaction;
    public Template? laser;
    public bool failAct;
    public bool WinAct;

    /// <summary>Stars given by the win, 0 until the level is won.</summary>
    public int Stars { get; private set; }

    /// <summary>The level failed because the patience line ran full, not on a wrong verdict.</summary>
    public bool PatienceRanOut { get; private set; }

    /// <summary>A screen is up; verdicts no longer count.</summary>
    public bool LevelOver => WinAct || failAct;

    protected override void Start()
    {
        getMoney(0);
        getMoney(1);
        if (MaskRedLine is not null)
        {
            WidthStandartMaskRedLine = MaskRedLine.SizeDelta.X;
            SetLineWidth(0f);
        }
        Settings = Loading_Settings.Find();
        if (Settings is not null) level = Settings.NumberLevelInAll;
        else
        {
            if (handOverTemplate is not null) Settings = Engine.Objects.Instantiate(handOverTemplate, Vector3.Zero).GetComponent<Loading_Settings>();
            level = 1;
        }
        if (CS is null)
        {
            Log.Error("level has no spawner");
            return;
        }
        // Level 1 gives a difficulty of about 137, hence a speed near 2, an upper pause near 3
        // seconds and a quota of 20. The spawner must have these before its routine starts.
        var d = difficulty();
        CS.SpeedPersone = DifficultyCurve.PersonSpeed(d);
        CS.timerSpawn = new Vector2(0.5f, DifficultyCurve.UpperSpawnPause(d));
        CS.TargetCountPersone = DifficultyCurve.Quota(d);
        CS.StartSpawn();
    }

    protected override void Update()
    {
        var dt = Engine.Clock.DeltaTime;
        // Runs before the keys are read, so the frame in which a verdict falls still counts as
        // reaction time.
        if (timerFallAct) timerReaction += dt;
        // An open panel takes the arrows first.
        if (UiPanel.KeyFree(Key.Right)) yesBtn();
        if (UiPanel.KeyFree(Key.Left)) noBtn();
        if (MaskRedLine is null) return;
        var width = MaskRedLine.SizeDelta.X;
        var lineSpeed = DifficultyCurve.LineSpeed(difficulty());
        if (timerFallAct)
        {
            // Tested before growing, so the level fails on the frame after the line reaches full
            // width. The reason is set ahead of FailShow, which passes it on, and only while no
            // earlier failure stands.
            if (width >= WidthStandartMaskRedLine)
            {
                if (!failAct) PatienceRanOut = true;
                FailShow();
                return;
            }
            SetLineWidth(width + lineSpeed * dt);
        }
        else if (width > 0f) SetLineWidth(width - lineSpeed * dt);
    }

    private void SetLineWidth(float width) => MaskRedLine!.SizeDelta = MaskRedLine.SizeDelta with { X = width };

    /// <summary>The person under judgement, or none (a removed person counts as none).</summary>
    private Character_controller_new? Judged => CurCharacter is { GameObject.IsDestroyed: false } person ? person : null;

    /// <summary>Let-pass verdict.</summary>
    public void yesBtn()
    {
        // The person moves on and the door is freed whether or not the verdict is right. On a
        // wrong one isEqual has already shown the fail screen, which needs CurCharacter, so it is
        // cleared only on the paid path.
        if (Judged is not { } person || LevelOver) return;
        person.NextPoint();
        if (doors_Controller is not null) doors_Controller.NextPeople = true;
        if (!isEqual(TPD?.Wanted, person, false)) return;
        setMoney(1, Silver + 1);
        SilverPlus++;
        CounterPeople();
        Spawn(silverCoin, person.Transform.Position, 0f);
        CurCharacter = null;
    }

    /// <summary>Stop verdict.</summary>
    public void noBtn()
    {
        if (Judged is not { } person || LevelOver) return;
        Spawn(laser, person.Transform.Position, person.Transform.Rotation);
        // Marks the person as leaving, so setCurCharacter refuses it during the fade once
        // CurCharacter is empty. The object outlives this call, which lets the coin below still
        // use its position.
        person.DestroyThis();
        if (doors_Controller is not null) doors_Controller.NextPeople = true;
        if (!isEqual(TPD?.Wanted, person, true)) return;
        setMoney(0, Gold + 1);
        GoldPlus++;
        CounterPeople();
        Spawn(goldCoin, person.Transform.Position, 0f);
        CurCharacter = null;
    }

    private void Spawn(Template? effect, Vector3 position, float rotation)
    {
        if (effect is not null) Engine.Objects.Instantiate(effect, position, rotation);
    }

    /// <summary>
    /// False without a door or while the last person let in awaits a verdict; a true result uses up
    /// the permission until the next verdict.
    /// </summary>
    public bool OpenDoor() => doors_Controller is not null && doors_Controller.AutoOpen();

    public void setCurCharacter(Character_controller_new person)
    {
        // A person already judged keeps standing at the point while it fades; it is not judged twice.
        if (Judged is null && !person.IsLeaving) CurCharacter = person;
    }

    public void StartTimerFall() => timerFallAct = true;

    public void StopTimerFall() => timerFallAct = false;

    /// <summary>
    /// Whether a verdict is right: <paramref name="btnYes"/> is true for the stop verdict, which is right
    /// only for the wanted person. A wrong verdict shows the fail screen.
    /// </summary>
    public bool isEqual(Character_controller_new? char1, Character_controller_new char2, bool btnYes)
    {
        timerFallAct = false;
        // Compares looks, not identity. With nobody wanted this is false, so letting pass is right
        // and stopping is wrong; with a match, only stopping is right.
        var same = char1 is not null && char1.LooksLike(char2);
        if (same == btnYes)
        {
            TPD?.ClearDisplay();
            return true;
        }
        FailShow();
        return false;
    }

    public void CounterPeople()
    {
        // Reached only by right verdicts, so the quota counts persons judged correctly, not
        // persons spawned.
        CountPeopleRequested++;
        if (CS is not null && CountPeopleRequested >= CS.TargetCountPersone) WinShow();
    }

    public void WinShow()
    {
        if (WinAct) return;
        WinAct = true;
        WinMenu?.SetActive(true);
        var screen = WinMenu?.GetComponent<IWinScreen>();
        var lineSpeed = DifficultyCurve.LineSpeed(difficulty());
        var fillTime = WidthStandartMaskRedLine / lineSpeed;
        Log.Info($"fill time {fillTime}");
        var avgReaction = timerReaction / (float)(CS?.TargetCountPersone ?? 1);
        Log.Info($"average reaction {avgReaction}");
        // Half the fill time over the average reaction: a fill time of 2 s and an average of 0.4 s
        // score 2.5, two stars. Three stars need an average below a sixth of the fill time, two
        // below a quarter.
        var score = fillTime * 0.5f / avgReaction;
        Log.Info($"score {score}");
        Stars = score > 3f ? 3 : score > 2f ? 2 : 1;
        if (screen is null) Log.Warning("win screen has no IWinScreen");
        screen?.setSilver(SilverPlus);
        screen?.setGold(GoldPlus);
        screen?.setStars(Stars);
        ButtonActiv(false);
    }

    public void FailShow()
    {
        if (failAct) return;
        failAct = true;
        failMenu?.SetActive(true);
        var screen = failMenu?.GetComponent<IFailScreen>();
        if (screen is null) Log.Warning("fail screen has no IFailScreen");
        // Amounts and reason go in before ShowFailMenu, which pays the totals and stops the clock.
        screen?.setSilver(SilverPlus);
        screen?.setGold(GoldPlus);
        screen?.ShowReason(PatienceRanOut);
        // Null when the line ran full with nobody at the door; the screen then shows no person.
        var judged = Judged?.GameObject;
        screen?.ShowFailMenu(judged, judged);
        ButtonActiv(false);
    }

    /// <summary>Shows or hides every object tagged "button", hidden ones included.</summary>
    public void ButtonActiv(bool act)
    {
        var roots = new List<GameObject>();
        Engine.Objects.Roots(roots);
        foreach (var root in roots) SetTagged(root.Transform, act);
    }

    private static void SetTagged(Transform node, bool act)
    {
        // Goes on into the children of a tagged object too, so nested buttons are switched as
        // well.
        if (node.GameObject.Tag == ButtonTag) node.GameObject.SetActive(act);
        for (var i = 0; i < node.ChildCount; i++) SetTagged(node.GetChild(i), act);
    }

    /// <summary>Stops spawning and freezes every person where it stands.</summary>
    public void pause()
    {
        // The spawn routine keeps running but skips its attempts while this flag is set.
        if (CS is not null) CS.pause = true;
        var persons = new List<GameObject>();
        Engine.Objects.FindAllWithTag(Character_controller_new.CharacterTag, persons);
        foreach (var person in persons)
        {
            // Animator and controller are switched off separately, since the controller moves the
            // person and the animator plays the pose.
            if (person.GetComponentInChildren<Animator>(includeInactive: true) is { } animator) animator.Enabled = false;
            if (person.GetComponent<Character_controller_new>() is { } controller) controller.Enabled = false;
        }
    }

    public float difficulty() => DifficultyCurve.Difficulty(level);

    public void getMoney(int goldSilver)
    {
        // Index 0 is gold and any other value silver; a currency the manager doesn't return reads
        // as 0.
        var value = Money_Manager.GetMoney(CurrencyOf(goldSilver))?.GetValue() ?? 0;
        if (goldSilver == 0) Gold = value;
        else Silver = value;
        WriteBalance(goldSilver, value);
    }

    public void setMoney(int goldSilver, int value)
    {
        // Takes the new balance, not an increment, so callers pass the cached amount plus one; the
        // cached field and label follow to stay in step.
        Money_Manager.GetMoney(CurrencyOf(goldSilver))?.SetValue(value);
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
