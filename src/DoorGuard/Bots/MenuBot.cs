using System.Globalization;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Gift;
using DoorGuard.LevelSelect;
using DoorGuard.Menu;
namespace DoorGuard.Bots;

/// <summary>
/// The bot on the main menu: opens a ready gift and checks that the balances rose by the amounts the
/// panel shows, watches a video for the gold once per visit when its button is there, answers the rating
/// prompt with later, visits the shop after a won level, then plays on: the play entry, and in the level
/// selection the button of <see cref="NextLevel"/>, paging to it first.
/// </summary>
public sealed class MenuBot(GameEngine engine, TextWriter output, ShopBot shop, BotLedger ledger)
{
    /// <summary>How long the bot waits for a due video button to come up before it plays on.</summary>
    public const float VideoButtonPatience = 5f;

    private bool _opening;
    private bool _watching;
    private bool _watched;
    private int _gold;
    private int _silver;
    private double _since;
    private bool _videoEnded;

    /// <summary>The level the bot starts from the level selection.</summary>
    public int NextLevel { get; set; } = 1;

    /// <summary>Call when the main menu has loaded; <paramref name="won"/>: a level was won since the last visit, so the shop is due.</summary>
    public void Attach(bool won)
    {
        if (!ledger.Started) ledger.Start(Gold, Silver);
        shop.Attach(won);
        _opening = false;
        _watching = false;
        _watched = false;
        _videoEnded = false;
        _since = engine.Clock.Time;
    }

    /// <summary>The button to press now: the gift, the panel's collect, the gold video, or play.</summary>
    public GameObject? Next()
    {
        if (_watching)
        {
            if (engine.Services.Ads is LocalRewardedVideoService { Overlay.IsPlaying: true }) return null;
            _watching = false;
            _watched = true;
            _videoEnded = true;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"video: gold +{Gold - _gold}"));
        }
        // The rating prompt is put off, as a player busy playing would.
        if (GameObject.Find(MenuPanelsBuilder.RatingName) is not null) return GameObject.Find(MenuPanelsBuilder.RemindLaterName);
        if (GameObject.Find(SurpriseGiftBuilder.RewardName) is not null)
        {
            if (_opening) ReportGift();
            else if (_videoEnded && GameObject.Find(SurpriseGift.ObjectName)?.GetComponent<SurpriseGift>() is { } paid)
            {
                // A watched video's reward is what its panel shows.
                _videoEnded = false;
                ledger.Add(Currency.Gold, ShownAmount(paid, 0));
            }
            return GameObject.Find(SurpriseGiftBuilder.CollectName);
        }
        var gift = GameObject.Find(SurpriseGift.ObjectName)?.GetComponent<SurpriseGift>();
        if (gift is { Surprise: true })
        {
            Remember();
            _opening = true;
            return GameObject.Find(SurpriseGiftBuilder.GiftName);
        }
        if (!_watched && GameObject.Find(SurpriseGiftBuilder.GoldVideoName) is { } video)
        {
            Remember();
            _watching = true;
            return video;
        }
        if (shop.Next(out var press)) return press;
        var videoDue = !_watched && gift is not null && gift.SurpriseVideoDateTime <= engine.WallClock.Now;
        if (videoDue && engine.Clock.Time - _since < VideoButtonPatience) return null;
        if (GameObject.Find("Main_Menu_Controller")?.GetComponent<MainMenu>() is not { Switching: false } menu) return null;
        return menu.CurrentScreen == menu.LevelsSelect ? LevelButton(menu) : GameObject.Find(MainScreenBuilder.PlayName);
    }

    /// <summary>The button of the wanted level once its page is in view, else the paging button towards it.</summary>
    private GameObject? LevelButton(MainMenu menu)
    {
        var items = menu.LevelsSelect?.GetComponent<LevelSelection>()?.Items;
        if (items is null || items.Count == 0) return null;
        var item = items[Math.Clamp(NextLevel, 1, items.Count) - 1];
        var x = UiSystem.CenterOf(item.GameObject).X;
        if (x < LevelSelectionBuilder.ViewLeft) return GameObject.Find(LevelSelectionBuilder.PrevPageName);
        if (x > LevelSelectionBuilder.ViewRight) return GameObject.Find(LevelSelectionBuilder.NextPageName);
        return item.GameObject;
    }

    private static int Gold => MoneyManager.GetMoney(Currency.Gold)!.GetValue();
    private static int Silver => MoneyManager.GetMoney(Currency.Silver)!.GetValue();

    private void Remember() => (_gold, _silver) = (Gold, Silver);

    private void ReportGift()
    {
        _opening = false;
        var gift = GameObject.Find(SurpriseGift.ObjectName)!.GetComponent<SurpriseGift>()!;
        ledger.Add(Currency.Gold, ShownAmount(gift, 0));
        ledger.Add(Currency.Silver, ShownAmount(gift, 1));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"gift: shown gold {Shown(gift, 0)}, silver {Shown(gift, 1)}; credited gold +{Gold - _gold}, silver +{Silver - _silver}"));
    }

    private static int ShownAmount(SurpriseGift gift, int slot) =>
        int.TryParse(Shown(gift, slot), NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    private static string Shown(SurpriseGift gift, int slot) =>
        gift.ImageSlots[slot]?.GameObject.GetComponentInChildren<Text>(includeInactive: true)?.Value ?? "?";
}
