using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Flow;
using DoorGuard.Platform;
using DoorGuard.Services.Sound;

namespace DoorGuard.Services;

/// <summary>
/// The free surprise gift of the main menu: ready ten hours after the last one on the wall clock,
/// even while the game is closed; a video may cut the wait short while one to six hours remain, and a
/// separate button pays twenty gold for a video, then rests for 0.33 hours.
/// </summary>
public sealed class Surprise_Manager : Component
{
    public const string ObjectName = "Surprise_Manager";
    public const string format = WallClock.Format;
    public const int VideoGold = 20;
    public static readonly TimeSpan GiftWait = TimeSpan.FromHours(10);
    public static readonly TimeSpan VideoButtonWait = TimeSpan.FromHours(0.33);
    public static readonly TimeSpan AwayLimit = TimeSpan.FromDays(7);
    public static readonly TimeSpan SkippedWait = TimeSpan.FromSeconds(4);
    /// <summary>The small icon tint of the gift notification.</summary>
    public static readonly Color NotificationColor = new(0f, 0.6f, 1f, 1f);
    private const float PollSeconds = 1f;
    private const float HideDelay = 0.25f;

    public Text? timeText;
    public Text? LocalizeText;
    public Text? GoldText;
    public Text? SilverText;
    public Text? MainNoti;
    public Text? customNoti;
    public GameObject? Timer;
    public GameObject? Localize;
    public GameObject? surpriseObjectFreeze;
    public GameObject? surpriseBonus;
    public GameObject? advertising;
    public Main_Menu_Controller? main_Menu_Controller;
    public Sprite? goldSprite;
    public Sprite? silverSprite;
    public Image?[] imageSlots = new Image?[2];
    public Text?[] textSlots = new Text?[2];
    public int randomGoldMin = 20;
    public int randomGoldMax = 80;
    public int randomSilverMin = 200;
    public int randomSilverMax = 800;
    /// <summary>Played when the gift becomes ready.</summary>
    public AudioClip? Present;
    /// <summary>The gift icon's effect; its record is one of the two presets below.</summary>
    public TweenBtn? tweenBtn;
    public TweenBtnPreset? defaultPreset;
    public TweenBtnPreset? giftPreset;
    public DateTime surpriseDateTime = DateTime.MinValue;
    public DateTime surpriseAdvDataTime = DateTime.MinValue;
    public bool surprise;

    private AdsController? _ads;

    private DateTime Now => Engine.WallClock.Now;
    private bool VideoReady => _ads is { isReady: true };

    /// <summary>The gift icon: the first child of the countdown label's parent.</summary>
    private GameObject? GiftIcon => timeText?.Transform.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).GameObject : null;

    protected override void Start()
    {
        _ads = AdsController.Find();
        // The button waits for its time and a ready video; a menu reload does not bring it back early.
        advertising?.SetActive(false);
        surpriseObjectFreeze?.SetActive(false);
        UsePreset(defaultPreset);
        var now = Now;
        var plain = Engine.Stores.Plain;
        if (plain.GetString(PlainKeys.SurpriseDateTime).Length == 0) plain.SetString(PlainKeys.SurpriseDateTime, WallClock.ToText(now));
        if (plain.GetString(PlainKeys.SurpriseAdvDateTime).Length == 0) plain.SetString(PlainKeys.SurpriseAdvDateTime, WallClock.ToText(now));
        ReadDates(plain, now);
        // Written even after a date failed to read, so a bad stored date gives one early gift, not one per visit.
        plain.SetString(PlainKeys.LastDateTime, WallClock.ToText(now));
        StartRoutine("RefreshAdvTime", RefreshAdvTime());
        StartRoutine("refreshTime", refreshTime());
    }

    private void ReadDates(IPlainStore plain, DateTime now)
    {
        surpriseDateTime = DateTime.MinValue;
        surpriseAdvDataTime = DateTime.MinValue;
        var last = plain.GetString(PlainKeys.LastDateTime);
        if (last.Length == 0)
        {
            SetFreshWaits(now);
            return;
        }
        if (!Read(PlainKeys.LastDateTime, last, out var lastVisit))
        {
            if (WallClock.TryParse(plain.GetString(PlainKeys.SurpriseDateTime), out var stored)) Log.Info($"stored {PlainKeys.SurpriseDateTime} is {WallClock.ToText(stored)}");
            return;
        }
        // A subtraction, not lastVisit + 7 days: a stored date at the end of the calendar must not overflow.
        if (now - lastVisit > AwayLimit)
        {
            SetFreshWaits(now);
            return;
        }
        if (Read(PlainKeys.SurpriseDateTime, plain.GetString(PlainKeys.SurpriseDateTime), out var gift)) surpriseDateTime = NoFurtherThan(plain, PlainKeys.SurpriseDateTime, gift, now, GiftWait);
        if (Read(PlainKeys.SurpriseAdvDateTime, plain.GetString(PlainKeys.SurpriseAdvDateTime), out var button)) surpriseAdvDataTime = NoFurtherThan(plain, PlainKeys.SurpriseAdvDateTime, button, now, VideoButtonWait);
    }

    /// <summary>
    /// A stored time further ahead than its whole wait was written on a clock ahead of this one (the clock
    /// was set back, or a headless run's game-time clock ran ahead): it is brought back to a full wait from
    /// now and stored so, or the countdown would read past ten hours and the gift come late.
    /// </summary>
    private static DateTime NoFurtherThan(IPlainStore plain, string key, DateTime stored, DateTime now, TimeSpan wait)
    {
        var latest = WallClock.Shift(now, wait);
        if (stored <= latest) return stored;
        Log.Warning(string.Create(CultureInfo.InvariantCulture, $"stored {key} {WallClock.ToText(stored)} lies more than {wait.TotalHours:0.##} hours ahead; it waits from now instead"));
        plain.SetString(key, WallClock.ToText(latest));
        return latest;
    }

    /// <summary>The waits of a first visit or of one after a long absence, for this visit only.</summary>
    private void SetFreshWaits(DateTime now)
    {
        surpriseDateTime = WallClock.Shift(now, GiftWait);
        surpriseAdvDataTime = WallClock.Shift(now, VideoButtonWait);
    }

    private static bool Read(string key, string text, out DateTime time)
    {
        if (WallClock.TryParse(text, out time)) return true;
        Log.Error($"stored {key} \"{text}\" is not a time in the form {format}; it counts as due");
        return false;
    }

    private IEnumerator<Wait> refreshTime()
    {
        while (true)
        {
            RefreshSurpriseTime();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private IEnumerator<Wait> RefreshAdvTime()
    {
        while (true)
        {
            RefreshAdvSurpriseTime();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    public void RefreshSurpriseTime()
    {
        var left = surpriseDateTime - Now;
        if (timeText is not null) ShowCountdown(timeText, left);
        if (left.TotalHours < 6.0 && left.TotalHours > 1.0 && VideoReady) surpriseObjectFreeze?.SetActive(true);
        if (left.TotalSeconds < 1.0)
        {
            MakeReady();
            return;
        }
        Timer?.SetActive(true);
        Localize?.SetActive(false);
    }

    public void RefreshAdvSurpriseTime()
    {
        if ((surpriseAdvDataTime - Now).TotalSeconds >= 1.0 || !VideoReady) return;
        advertising?.SetActive(true);
        StopRoutine("RefreshAdvTime");
    }

    /// <summary>Whole hours, then minutes and seconds: 10:00:00, 9:05:03; a wait past a day keeps counting hours.</summary>
    public static void ShowCountdown(Text label, TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        label.Write($"{(long)left.TotalHours}:{left.Minutes:00}:{left.Seconds:00}");
    }

    private void MakeReady()
    {
        GiftIcon?.SetActive(true);
        // The ready record goes in before the play, so its loop starts now rather than at the icon's next enable.
        UsePreset(giftPreset);
        tweenBtn?.Play();
        SoundManager.PlaySFX(Present, SoundGroup.UI, 1f, 1f);
        StopRoutine("refreshTime");
        if (timeText is not null) timeText.Value = LocalizeText?.Value ?? "";
        Timer?.SetActive(false);
        Localize?.SetActive(true);
        // Nothing is left to skip once the gift is here.
        surpriseObjectFreeze?.SetActive(false);
        surprise = true;
    }

    public void saveNewDateTime()
    {
        surpriseDateTime = WallClock.Shift(Now, GiftWait);
        Engine.Stores.Plain.SetString(PlainKeys.SurpriseDateTime, WallClock.ToText(surpriseDateTime));
        StopRoutine("refreshTime");
        StartRoutine("refreshTime", refreshTime());
    }

    public void saveNewDateAdvTime()
    {
        surpriseAdvDataTime = WallClock.Shift(Now, VideoButtonWait);
        Engine.Stores.Plain.SetString(PlainKeys.SurpriseAdvDateTime, WallClock.ToText(surpriseAdvDataTime));
        StopRoutine("RefreshAdvTime");
        StartRoutine("RefreshAdvTime", RefreshAdvTime());
    }

    /// <summary>The gift button: opens a ready gift.</summary>
    public void GetSurprise()
    {
        if (!surprise) return;
        surprise = false;
        // The amounts drawn are the reward: the panel shows exactly what the balances get.
        Credit(0, goldSprite, GoldText, Currency.Gold, Engine.Random.Int(randomGoldMin, randomGoldMax));
        Credit(1, silverSprite, SilverText, Currency.Silver, Engine.Random.Int(randomSilverMin, randomSilverMax));
        main_Menu_Controller?.RefreshMoney();
        if (surpriseBonus is not null) ExtensionTools.ShowCanvasGroup(surpriseBonus, true, null, true);
        GiftIcon?.SetActive(false);
        saveNewDateTime();
        UsePreset(defaultPreset);
        Notification(10);
    }

    private void Credit(int slot, Sprite? sprite, Text? caption, Currency currency, int amount)
    {
        var image = imageSlots.Length > slot ? imageSlots[slot] : null;
        if (image is not null)
        {
            image.Enabled = true;
            image.Sprite = sprite;
        }
        if (textSlots.Length > slot && textSlots[slot] is { } label) label.Value = caption?.Value ?? "";
        Money_Manager.Add(currency, amount);
        if (image?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } shown)
            shown.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The reward panel's OK button.</summary>
    public void ClickOK()
    {
        if (surpriseBonus is not null) ExtensionTools.ShowCanvasGroup(surpriseBonus, false, null, true);
    }

    /// <summary>The skip offer's button.</summary>
    public void ClickAdv() => _ads?.ShowAds(AdsController.SkipOffer);

    /// <summary>The gold-video button: it hides and rests whether or not a video could be shown.</summary>
    public void Pressed()
    {
        StartRoutine("PressedButtonDelay", HideAfterDelay(advertising));
        saveNewDateAdvTime();
        _ads?.ShowAds(AdsController.GoldVideo);
    }

    /// <summary>A skip video was watched: the gift comes a few seconds later, for this visit only.</summary>
    public void SuccsesAds()
    {
        surpriseDateTime = WallClock.Shift(Now, SkippedWait);
        StartRoutine("Delay", HideAfterDelay(surpriseObjectFreeze));
    }

    /// <summary>A gold video was watched.</summary>
    public void SuccsesAdsBtn()
    {
        Money_Manager.Add(Currency.Gold, VideoGold);
        main_Menu_Controller?.RefreshMoney();
    }

    public void Notification(int index) =>
        Engine.Services.Notifications.Schedule(new LocalNotification(
            MainNoti?.Value ?? "", customNoti?.Value ?? "", WallClock.Shift(Now, TimeSpan.FromHours(index)), NotificationColor));

    private static IEnumerator<Wait> HideAfterDelay(GameObject? target)
    {
        yield return Wait.Seconds(HideDelay);
        target?.SetActive(false);
    }

    private void UsePreset(TweenBtnPreset? preset)
    {
        if (tweenBtn is not null && preset is not null) tweenBtn.data = preset.data;
    }
}
