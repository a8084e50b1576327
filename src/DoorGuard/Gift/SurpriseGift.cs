using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Gift;

/// <summary>
/// The free surprise gift of the main menu: ready ten hours after the last one on the wall clock,
/// even while the game is closed; a video may cut the wait short while one to six hours remain, and a
/// separate button pays twenty gold for a video, then rests for 0.33 hours.
/// </summary>
public sealed class SurpriseGift : Component
{
    public const string ObjectName = "Surprise_Manager";
    public const string Format = WallClock.Format;
    public const int VideoGold = 20;
    public static readonly TimeSpan GiftWait = TimeSpan.FromHours(10);
    public static readonly TimeSpan VideoButtonWait = TimeSpan.FromHours(0.33);
    public static readonly TimeSpan AwayLimit = TimeSpan.FromDays(7);
    public static readonly TimeSpan SkippedWait = TimeSpan.FromSeconds(4);
    /// <summary>The small icon tint of the gift notification.</summary>
    public static readonly Color NotificationColor = new(0f, 0.6f, 1f, 1f);
    /// <summary>The last second the calendar holds: a gift due there or later never comes.</summary>
    public static readonly DateTime CalendarEnd = new(9999, 12, 31, 23, 59, 59);
    private const float PollSeconds = 1f;
    // Said once a run: a clock at the calendar's end would say it at every visit.
    private static readonly RunLocal<HashSet<string>> _endSaid = new(() => []);
    private const float HideDelay = 0.25f;

    public Text? TimeText;
    public Text? LocalizeText;
    public Text? GoldText;
    public Text? SilverText;
    public Text? MainNoti;
    public Text? CustomNotice;
    public GameObject? Timer;
    public GameObject? Localize;
    public GameObject? SurpriseObjectFreeze;
    public GameObject? SurpriseBonus;
    public GameObject? Advertising;
    /// <summary>Says a video ended before its reward; it hides again after <see cref="NoticeSeconds"/>.</summary>
    public GameObject? VideoNotice;
    public const float NoticeSeconds = 3f;
    public MainMenu? Menu;
    public Sprite? GoldSprite;
    public Sprite? SilverSprite;
    public Image?[] ImageSlots = new Image?[2];
    public Text?[] TextSlots = new Text?[2];
    public int RandomGoldMin = 20;
    public int RandomGoldMax = 80;
    public int RandomSilverMin = 200;
    public int RandomSilverMax = 800;
    /// <summary>Played when the gift becomes ready.</summary>
    public AudioClip? Present;
    /// <summary>The gift icon's effect; its record is one of the two presets below.</summary>
    public ButtonEffect? ButtonEffect;
    public ButtonEffectPreset? DefaultPreset;
    public ButtonEffectPreset? GiftPreset;
    public DateTime SurpriseDateTime = DateTime.MinValue;
    public DateTime SurpriseVideoDateTime = DateTime.MinValue;
    public bool Surprise;

    private AdsController? _ads;

    private DateTime Now => Engine.WallClock.Now;
    private bool VideoReady => _ads is { IsReady: true };

    /// <summary>The gift icon: the first child of the countdown label's parent.</summary>
    private GameObject? GiftIcon => TimeText?.Transform.Parent is { ChildCount: > 0 } parent ? parent.GetChild(0).GameObject : null;

    protected override void Start()
    {
        _ads = AdsController.Find();
        // The button waits for its time and a ready video; a menu reload does not bring it back early.
        Advertising?.SetActive(false);
        SurpriseObjectFreeze?.SetActive(false);
        UsePreset(DefaultPreset);
        var now = Now;
        var plain = Engine.Stores.Plain;
        // A new save stores the full waits it shows, so a restart counts on instead of finding the gift due.
        if (plain.GetString(PlainKeys.SurpriseDateTime).Length == 0) plain.SetString(PlainKeys.SurpriseDateTime, WallClock.ToText(Due(now, GiftWait, "gift")));
        if (plain.GetString(PlainKeys.SurpriseVideoDateTime).Length == 0) plain.SetString(PlainKeys.SurpriseVideoDateTime, WallClock.ToText(Due(now, VideoButtonWait, "gold video")));
        ReadDates(plain, now);
        // Written even after a date failed to read, so a bad stored date gives one early gift, not one per visit.
        plain.SetString(PlainKeys.LastDateTime, WallClock.ToText(now));
        StartRoutine("RefreshAdvTime", RefreshVideoTime());
        StartRoutine("refreshTime", RefreshTime());
    }

    private void ReadDates(IPlainStore plain, DateTime now)
    {
        SurpriseDateTime = DateTime.MinValue;
        SurpriseVideoDateTime = DateTime.MinValue;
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
        if (Read(PlainKeys.SurpriseDateTime, plain.GetString(PlainKeys.SurpriseDateTime), out var gift)) SurpriseDateTime = NoFurtherThan(plain, PlainKeys.SurpriseDateTime, gift, now, GiftWait);
        if (Read(PlainKeys.SurpriseVideoDateTime, plain.GetString(PlainKeys.SurpriseVideoDateTime), out var button)) SurpriseVideoDateTime = NoFurtherThan(plain, PlainKeys.SurpriseVideoDateTime, button, now, VideoButtonWait);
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
        SurpriseDateTime = Due(now, GiftWait, "gift");
        SurpriseVideoDateTime = Due(now, VideoButtonWait, "gold video");
    }

    /// <summary>A wait from now; one that would end past the calendar's end ends there, and so never, with one warning.</summary>
    private static DateTime Due(DateTime now, TimeSpan wait, string what)
    {
        var due = WallClock.Shift(now, wait);
        if (due < CalendarEnd) return due;
        if (_endSaid.Value.Add(what)) Log.Warning($"the clock reads {WallClock.ToText(now)}: the next {what} would be due past the calendar's end, so none comes");
        return CalendarEnd;
    }

    private static bool Read(string key, string text, out DateTime time)
    {
        if (WallClock.TryParse(text, out time)) return true;
        Log.Error($"stored {key} \"{text}\" is not a time in the form {Format}; it counts as due");
        return false;
    }

    private IEnumerator<Wait> RefreshTime()
    {
        while (true)
        {
            RefreshSurpriseTime();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private IEnumerator<Wait> RefreshVideoTime()
    {
        while (true)
        {
            RefreshVideoSurpriseTime();
            yield return Wait.Seconds(PollSeconds);
        }
    }

    public void RefreshSurpriseTime()
    {
        var left = SurpriseDateTime - Now;
        if (TimeText is not null) ShowCountdown(TimeText, left);
        if (left.TotalHours < 6.0 && left.TotalHours > 1.0 && VideoReady) SurpriseObjectFreeze?.SetActive(true);
        if (left.TotalSeconds < 1.0 && SurpriseDateTime < CalendarEnd)
        {
            MakeReady();
            return;
        }
        Timer?.SetActive(true);
        Localize?.SetActive(false);
    }

    public void RefreshVideoSurpriseTime()
    {
        if ((SurpriseVideoDateTime - Now).TotalSeconds >= 1.0 || SurpriseVideoDateTime >= CalendarEnd || !VideoReady) return;
        Advertising?.SetActive(true);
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
        UsePreset(GiftPreset);
        ButtonEffect?.Play();
        SoundManager.PlaySFX(Present, SoundGroup.UI, 1f, 1f);
        StopRoutine("refreshTime");
        if (TimeText is not null) TimeText.Value = LocalizeText?.Value ?? "";
        Timer?.SetActive(false);
        Localize?.SetActive(true);
        // Nothing is left to skip once the gift is here.
        SurpriseObjectFreeze?.SetActive(false);
        Surprise = true;
    }

    public void SaveNewDateTime()
    {
        SurpriseDateTime = Due(Now, GiftWait, "gift");
        Engine.Stores.Plain.SetString(PlainKeys.SurpriseDateTime, WallClock.ToText(SurpriseDateTime));
        StopRoutine("refreshTime");
        StartRoutine("refreshTime", RefreshTime());
    }

    public void SaveNewDateVideoTime()
    {
        SurpriseVideoDateTime = Due(Now, VideoButtonWait, "gold video");
        Engine.Stores.Plain.SetString(PlainKeys.SurpriseVideoDateTime, WallClock.ToText(SurpriseVideoDateTime));
        StopRoutine("RefreshAdvTime");
        StartRoutine("RefreshAdvTime", RefreshVideoTime());
    }

    /// <summary>The gift button: opens a ready gift.</summary>
    public void GetSurprise()
    {
        if (!Surprise) return;
        Surprise = false;
        // The credits and the next wait in one transaction: a gift is either opened and waits again, or still there.
        Engine.Stores.Together(() =>
        {
            // The amounts drawn are the reward: the panel shows exactly what the balances get.
            Credit(0, GoldSprite, GoldText, Currency.Gold, Engine.Random.Int(RandomGoldMin, RandomGoldMax));
            Credit(1, SilverSprite, SilverText, Currency.Silver, Engine.Random.Int(RandomSilverMin, RandomSilverMax));
            SaveNewDateTime();
        });
        Menu?.RefreshMoney();
        UiPanel.Open(SurpriseBonus);
        GiftIcon?.SetActive(false);
        UsePreset(DefaultPreset);
        Notification(10);
    }

    private void Credit(int slot, Sprite? sprite, Text? caption, Currency currency, int amount)
    {
        var image = ImageSlots.Length > slot ? ImageSlots[slot] : null;
        if (image is not null)
        {
            image.Enabled = true;
            image.Sprite = sprite;
        }
        if (TextSlots.Length > slot && TextSlots[slot] is { } label) label.Value = caption?.Value ?? "";
        MoneyManager.Add(currency, amount);
        if (image?.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } shown)
            shown.Value = amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The reward panel's OK button.</summary>
    public void ClickOK()
    {
        UiPanel.Close(SurpriseBonus);
    }

    /// <summary>The skip offer's button.</summary>
    public void ClickVideo() => _ads?.ShowAds(AdsController.SkipOffer);

    /// <summary>The gold-video button: it hides and rests only once a video was watched to the end.</summary>
    public void Pressed() => _ads?.ShowAds(AdsController.GoldVideo);

    /// <summary>A skip video was watched: the gift comes a few seconds later, for this visit only.</summary>
    public void SuccsesAds()
    {
        SurpriseDateTime = WallClock.Shift(Now, SkippedWait);
        StartRoutine("Delay", HideAfterDelay(SurpriseObjectFreeze));
    }

    /// <summary>A gold video was watched: the reward panel shows the gold it pays, and the button rests.</summary>
    public void VideoSucceeded()
    {
        StartRoutine("PressedButtonDelay", HideAfterDelay(Advertising));
        // The reward and the rest it starts, in one transaction: a reward saved is never one whose button could come back at once.
        Engine.Stores.Together(() =>
        {
            SaveNewDateVideoTime();
            Credit(0, GoldSprite, GoldText, Currency.Gold, VideoGold);
        });
        if (ImageSlots.Length > 1 && ImageSlots[1] is { } silver) silver.Enabled = false;
        if (TextSlots.Length > 1 && TextSlots[1] is { } caption) caption.Value = "";
        Menu?.RefreshMoney();
        if (SurpriseBonus is not null) PanelFade.ShowCanvasGroup(SurpriseBonus, true, null, true);
    }

    /// <summary>A video was skipped or failed: nothing is paid, the player is told, and the offer keeps its turn.</summary>
    public void VideoNotFinished()
    {
        if (VideoNotice is null) return;
        VideoNotice.SetActive(true);
        StopRoutine("videoNotice");
        StartRoutine("videoNotice", HideNotice());
    }

    private IEnumerator<Wait> HideNotice()
    {
        yield return Wait.RealSeconds(NoticeSeconds);
        VideoNotice?.SetActive(false);
    }

    public void Notification(int index) =>
        Engine.Services.Notifications.Schedule(new LocalNotification(
            MainNoti?.Value ?? "", CustomNotice?.Value ?? "", WallClock.Shift(Now, TimeSpan.FromHours(index)), NotificationColor));

    private static IEnumerator<Wait> HideAfterDelay(GameObject? target)
    {
        yield return Wait.Seconds(HideDelay);
        target?.SetActive(false);
    }

    private void UsePreset(ButtonEffectPreset? preset)
    {
        if (ButtonEffect is not null && preset is not null) ButtonEffect.Record = preset.Record;
    }
}
