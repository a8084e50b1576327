using System.Globalization;
using System.Numerics;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Flow;
using DoorGuard.Leaderboard;
using DoorGuard.Level;
using DoorGuard.Shop;
using DoorGuard.Ui;
namespace DoorGuard.Menu;

/// <summary>
/// The main menu: its five screens switched behind the blur, the four counters with their floating
/// change labels, the panels, the shop's entry points, the first-start reset and the play entry.
/// </summary>
public sealed class MainMenu : Component
{
    public enum BonusType
    {
        Gold = 0,
        Silver = 1,
        Booster = 2,
        Module = 3,
    }

    /// <summary>How far and how long a floating change label rises.</summary>
    public const float PlusOneRise = 14f;
    public const float PlusOneSeconds = 1.1f;
    /// <summary>Where the label stops, under the middle of its counter: clear of the digits, so both stay readable.</summary>
    public const float PlusOneBelow = 66f;

    public GameObject? MainScreen, LevelsSelect, SettingsMenu, LeaderboardMenu, ShopMenu;
    /// <summary>Opens the shop on a category's page; the shop is a panel over the main screen with its own tabs and pages.</summary>
    public Action<ShopItemCategory>? OpenShop;
    /// <summary>Opens the shop on one location's card.</summary>
    public Action<Location>? OpenLocationCard;
    public GameObject? ChangeLanguage, AuthorsPanel, ConfirmSelectionMenu, InfoPanel;
    public Image? MainBackground, Background;
    public Text? GoldText, SilverText, BoosterText, ModuleText;
    public CanvasGroup? Blur;
    public List<GameObject> Screens = [];
    /// <summary>The floating change label, copied once per counter on first use.</summary>
    public Template? PlusOne;
    public Transform? PlusOneParent;
    public Color GainColor = Color.White;
    public Color LossColor = Color.White;
    public ShopItemCategory CurrentBuyType;
    public CanvasGroup?[] EffectCanvas = new CanvasGroup?[4];
    public Text?[] EffectText = new Text?[4];

    private GameObject? prevObj;
    private GameObject? Obj;
    private readonly Action<Currency> _moneyChanged;
    private readonly Action<InventoryObject> _itemChanged;
    private readonly Action _blurShown;

    public MainMenu()
    {
        _moneyChanged = _ => RefreshMoney(true);
        _itemChanged = _ => RefreshMoney(true);
        _blurShown = BlurShown;
    }

    /// <summary>The screen shown now.</summary>
    public GameObject? CurrentScreen => prevObj;

    /// <summary>A switch is fading in or out; requests made now are dropped.</summary>
    public bool Switching => Blur is not null && Blur.GameObject.ActiveSelf;

    protected override void Start()
    {
        Engine.Services.Application.KeepScreenOn = true;
        FirstGameStatus();
        RefreshMoney(false);
        foreach (var screen in Screens) screen.SetActive(false);
        ActivateModule(MainScreen);
        if (ShopRequest.Take() is { } page) Shop(page);
        Log.Info("Menu");
        // From here on the counters follow every change, whoever makes it.
        MoneyManager.Changed += _moneyChanged;
        InventoryManager.Changed += _itemChanged;
    }

    protected override void OnDestroy()
    {
        MoneyManager.Changed -= _moneyChanged;
        InventoryManager.Changed -= _itemChanged;
    }

    public void SetMainMenu() => ActivateModule(MainScreen);
    public void SetSettingsMenu() => ActivateModule(SettingsMenu);

    /// <summary>Our own: the level selection without the play entry's tutorial rule.</summary>
    public void SetLevelsSelect() => ActivateModule(LevelsSelect);

    public void SetLeaderboardMenu()
    {
        LeaderboardMenu?.GetComponent<Leaderboard.LeaderboardPanel>()?.Show();
        ActivateModule(LeaderboardMenu);
    }

    public void SetShopMenu() => Shop(ShopItemCategory.Location);

    /// <summary>The play entry: the tutorial until a level is won, the level selection afterwards.</summary>
    public void OpenLevelSelect()
    {
        if (Engine.Stores.Plain.GetInt(PlainKeys.First) != 1)
        {
            ActivateModule(LevelsSelect);
            return;
        }
        LevelHandOver.Hand(LevelRequest.Tutorial(LevelRoad.Play));
        Engine.Scenes.LoadScene(SceneIndex.Loading);
    }

    public void SetChangeLanguage() => Panel(ChangeLanguage, true);
    public void ShowAuthors() => Panel(AuthorsPanel, true);

    public void SetMainSettings()
    {
        Panel(ChangeLanguage, false);
        Panel(AuthorsPanel, false);
    }

    public void SetConfirmSelection(bool enabled) => Panel(ConfirmSelectionMenu, enabled);

    public void BuyGoldPanel() => Shop(ShopItemCategory.Gold);
    public void BuySilverPanel() => Shop(ShopItemCategory.Silver);
    public void BuyBoosterPanel() => Shop(ShopItemCategory.Booster);
    public void BuyModulesPanel() => Shop(ShopItemCategory.Module);

    /// <summary>The shop's card of <paramref name="location"/>, as the level selection's column heads open it.</summary>
    public void ShopLocation(Location location)
    {
        CurrentBuyType = ShopItemCategory.Location;
        OpenLocationCard?.Invoke(location);
    }

    public void RefreshMoney() => RefreshMoney(true);

    public void RefreshMoney(bool effect)
    {
        Text?[] labels = [GoldText, SilverText, BoosterText, ModuleText];
        int[] values =
        [
            MoneyManager.GetMoney(Currency.Gold)!.GetValue(),
            MoneyManager.GetMoney(Currency.Silver)!.GetValue(),
            InventoryManager.GetCount(InventoryObjectType.Booster),
            InventoryManager.GetCount(InventoryObjectType.Module),
        ];
        for (var i = 0; i < labels.Length && effect; i++)
            if (labels[i] is { } label && label.Value != Decimal(values[i])) PlusOneEffect((BonusType)i, label, values[i]);
        for (var i = 0; i < labels.Length; i++)
            if (labels[i] is { } label) label.Value = Decimal(values[i]);
    }

    /// <summary>
    /// Replays the tutorial. The stored switch of the first start would also wipe every possession; here it
    /// only flips "first" between "tutorial next" (1) and "levels won" (2), and the reset runs on a fresh save only.
    /// </summary>
    public void TutorialSwitch()
    {
        var plain = Engine.Stores.Plain;
        plain.SetInt(PlainKeys.First, plain.GetInt(PlainKeys.First) == 1 ? 2 : 1);
        FirstGameStatus();
    }

    public void OpenPrivacy() => OpenPage(Engine.Settings.PrivacyPageUrl, "privacy page");

    /// <summary>Asked before the game closes.</summary>
    public UiPanel? ExitQuestion;

    /// <summary>The Exit button: asks first.</summary>
    public void AskExit()
    {
        if (ExitQuestion is null) Exit();
        else ExitQuestion.Show();
    }

    public void Exit()
    {
        Log.Info("quit from the main menu");
        Engine.Services.Application.Quit();
    }


    /// <summary>Opens a web page handed over by the settings: http or https only, through the platform's opener.</summary>
    public static void OpenPage(string address, string what)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var page) && (page.Scheme == Uri.UriSchemeHttps || page.Scheme == Uri.UriSchemeHttp))
            LinkPanel.Open(page.AbsoluteUri, page.AbsoluteUri);
        else Log.Error($"the {what} address is not a web address");
    }

    private void ActivateModule(GameObject? target)
    {
        if (target is null || target == prevObj || Blur is null) return;
        if (Switching) return;
        Obj = target;
        PanelFade.ShowCanvasGroup(Blur, true, _blurShown, noReAnim: true);
    }

    private void BlurShown()
    {
        var target = Obj;
        InfoPanel?.SetActive(target == MainScreen);
        prevObj?.SetActive(false);
        if (MainBackground is not null) MainBackground.Enabled = target == MainScreen;
        if (Background is not null) Background.Enabled = target != MainScreen;
        HideBlur();
    }

    public void HideBlur()
    {
        prevObj = Obj;
        if (Blur is not null) PanelFade.ShowCanvasGroup(Blur, false, null, noReAnim: true);
        Obj?.SetActive(true);
    }

    /// <summary>The shop opens over the main screen, from wherever its entry was pressed.</summary>
    private void Shop(ShopItemCategory category)
    {
        CurrentBuyType = category;
        OpenShop?.Invoke(category);
    }

    private static void Panel(GameObject? panel, bool show) => UiPanel.Set(panel, show);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private bool PlusOneEffect(BonusType type, Text oldString, int newValue)
    {
        _ = int.TryParse(oldString.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var old);
        var slot = (int)type;
        if (EffectCanvas[slot] is null && PlusOne is not null)
        {
            var copy = Engine.Objects.Instantiate(PlusOne, Vector3.Zero, 0f, PlusOneParent);
            EffectCanvas[slot] = copy.GetComponent<CanvasGroup>();
            EffectText[slot] = copy.GetComponentInChildren<Text>(includeInactive: true);
        }
        var diff = newValue - old;
        if (EffectCanvas[slot] is not { } group || EffectText[slot] is not { } text) return diff > 0;
        text.Value = diff > 0 ? "+" + Decimal(diff) : Decimal(diff);
        text.Color = diff > 0 ? GainColor : LossColor;
        PlayPlusOne(group, oldString.GetComponent<LayoutRect>()?.Rect.Center ?? Vector2.Zero);
        return diff > 0;
    }

    /// <summary>The label appears under the counter, rises towards it and fades in unscaled time.</summary>
    private void PlayPlusOne(CanvasGroup group, Vector2 at)
    {
        var layout = group.GetComponent<LayoutRect>()!;
        Vector2 Under(float t) => at + new Vector2(0f, PlusOneBelow + PlusOneRise * (1f - t));
        // Placed before it shows, so no frame draws it where it last stopped.
        layout.AnchoredPosition = Under(0f);
        group.GameObject.SetActive(true);
        Engine.Tweens.Run(group.GameObject, "plusOne", PlusOneSeconds, Ease.OutQuad, t =>
        {
            layout.AnchoredPosition = Under(t);
            group.Alpha = t < 0.6f ? 1f : (1f - t) / 0.4f;
        }, () => group.GameObject.SetActive(false));
    }

    private void FirstGameStatus()
    {
        var plain = Engine.Stores.Plain;
        if (plain.GetInt(PlainKeys.First) != 0) return;
        // The reset, the grant and the flag in one transaction: a run killed within it leaves a fresh save to start again.
        Engine.Stores.Together(() =>
        {
            plain.SetInt(PlainKeys.Mode, 1);
            foreach (var item in InventoryManager.GetItemsList()) item.SetCount(0);
            MoneyManager.GetMoney(Currency.Silver)!.SetValue(200);
            MoneyManager.GetMoney(Currency.Gold)!.SetValue(50);
            plain.SetInt(PlainKeys.First, 1);
        });
    }
}
