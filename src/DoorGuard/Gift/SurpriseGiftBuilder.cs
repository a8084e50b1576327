using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Engine;
using DoorGuard.Level;
using DoorGuard.Menu;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Gift;

/// <summary>
/// The surprise gift of the main menu: the gift card with its countdown, the offer to open it now for a
/// video, the twenty-gold video button and the reward panel. One call puts it on any main menu.
/// </summary>
public static class SurpriseGiftBuilder
{
    public const string GiftName = "Gift";
    public const string SkipOfferName = "SurpriseFreeze";
    public const string GoldVideoName = "GoldVideo";
    public const string RewardName = "SurpriseBonus";
    public const string CollectName = "Collect";
    public const string VideoNoticeName = "VideoNotice";
    /// <summary>The gift icon's effect while the gift is waiting: still.</summary>
    public const string WaitingPreset = "GiftWaiting";
    /// <summary>The gift icon's effect once the gift is ready: a hop and a dying wobble as it comes, then a bouncing pulse and a breathing glow without end.</summary>
    public const string ReadyPreset = "GiftReady";
    /// <summary>Above the menu, below the black cover and the service overlays.</summary>
    public const int RewardSortingOrder = 50;
    private const float CardCorner = 40f;

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Color Waiting = Palette.SteelLight.WithAlpha(0.5f);

    public static SurpriseGift Attach(Transform canvas, MainMenu menu)
    {
        var manager = new GameObject(SurpriseGift.ObjectName).Add(new SurpriseGift
        {
            Menu = menu,
            GoldSprite = EffectTemplates.GoldCoin,
            SilverSprite = EffectTemplates.SilverCoin,
            Present = SoundBank.Present,
            DefaultPreset = ButtonEffectPresets.Get(WaitingPreset),
            GiftPreset = ButtonEffectPresets.Get(ReadyPreset),
        });
        BuildGift(canvas, manager);
        BuildSkipOffer(canvas, manager);
        BuildGoldVideo(canvas, manager);
        BuildReward(manager);
        manager.MainNoti = UiKit.Hidden(manager.Transform, "MainNoti", Strings.GiftNoticeTitle);
        manager.CustomNotice = UiKit.Hidden(manager.Transform, "customNoti", Strings.GiftNoticeText);
        return manager;
    }

    private static void BuildGift(Transform canvas, SurpriseGift manager)
    {
        var card = Card(ButtonFactory.Create(canvas, GiftName, Caption.Same(""), Left, new Vector2(300f, 0f), new Vector2(400f, 440f), Palette.PanelDark, manager.GetSurprise));
        var face = UiKit.Element(card, "Face", UiKit.Center, Vector2.Zero, new Vector2(400f, 440f)).Transform;

        // The gift icon comes first among the countdown's siblings: a warm glow with the present on it.
        var icon = UiKit.Element(face, "GiftIcon", UiKit.Center, new Vector2(0f, -35f), new Vector2(250f, 250f));
        icon.Add(new Image { Color = Palette.Gold.WithAlpha(0.16f), CornerRadius = 125f, RaycastTarget = false });
        UiKit.Element(icon.Transform, "Present", UiKit.Center, Vector2.Zero, new Vector2(210f, 210f))
            .Add(new Image { Sprite = GiftIcons.Present, RaycastTarget = false });
        // The effect tints the glow (the icon's own image) and scales the whole icon.
        manager.ButtonEffect = icon.Add(new ButtonEffect());
        manager.ButtonEffect.FillRefs();
        icon.SetActive(false);

        var timer = UiKit.Element(face, "Timer", UiKit.Center, Vector2.Zero, new Vector2(400f, 440f));
        UiKit.Caption(timer.Transform, "Caption", Strings.NextGift, UiKit.Center, new Vector2(0f, -180f), new Vector2(360f, 50f), 36f, Palette.Glow);
        UiKit.Element(timer.Transform, "Box", UiKit.Center, new Vector2(0f, -35f), new Vector2(190f, 190f))
            .Add(new Image { Sprite = GiftIcons.PresentOutline, Color = Waiting, RaycastTarget = false });
        manager.Timer = timer;

        var ready = UiKit.Element(face, "Localize", UiKit.Center, Vector2.Zero, new Vector2(400f, 440f));
        UiKit.Caption(ready.Transform, "Caption", Strings.TapToOpen, UiKit.Center, new Vector2(0f, -185f), new Vector2(380f, 50f), 34f, Palette.Glow);
        ready.SetActive(false);
        manager.Localize = ready;

        manager.TimeText = UiKit.Label(face, "TimeText", "", UiKit.Center, new Vector2(0f, 150f), new Vector2(380f, 80f), 62f, Palette.Paper);
        manager.LocalizeText = UiKit.Hidden(face, "LocalizeText", Strings.GiftReady);
    }

    private static void BuildSkipOffer(Transform canvas, SurpriseGift manager)
    {
        // As far below the card as above the main screen's row of buttons (their tops at 920 of 1080).
        var offer = ButtonFactory.Create(canvas, SkipOfferName, Strings.OpenNow, Left, new Vector2(300f, 300f), new Vector2(400f, 100f), Palette.Neutral, manager.ClickVideo);
        // The caption moves right to make room for the video sign.
        var caption = offer.Transform.Find("Caption")!.GameObject.GetComponent<LayoutRect>()!;
        caption.AnchoredPosition = new Vector2(45f, 0f);
        caption.SizeDelta = new Vector2(-110f, 0f);
        caption.GameObject.GetComponent<Text>()!.FontSize = 36f;
        UiKit.Element(offer.Transform, "Video", Left, new Vector2(60f, 0f), new Vector2(76f, 56f))
            .Add(new Image { Sprite = GiftIcons.Video, RaycastTarget = false });
        manager.SurpriseObjectFreeze = offer.GameObject;
    }

    private static void BuildGoldVideo(Transform canvas, SurpriseGift manager)
    {
        var button = ButtonFactory.Create(canvas, GoldVideoName, Caption.Same("+" + SurpriseGift.VideoGold), Right, new Vector2(-300f, 30f), new Vector2(420f, 200f),
            Palette.PanelDark, manager.Pressed, hint: Strings.WatchVideo);
        var face = Card(button);
        face.Find("Caption")!.GameObject.GetComponent<Text>()!.Color = Palette.Gold;
        UiKit.Element(face, "Play", UiKit.Center, new Vector2(-140f, -16f), new Vector2(96f, 70f))
            .Add(new Image { Sprite = GiftIcons.Video, Color = Palette.Glow, RaycastTarget = false });
        UiKit.Element(face, "Coin", UiKit.Center, new Vector2(140f, -16f), new Vector2(70f, 70f))
            .Add(new Image { Sprite = EffectTemplates.GoldCoin, RaycastTarget = false });
        manager.Advertising = button.GameObject;
        var notice = UiKit.Panel(canvas, VideoNoticeName, Right, new Vector2(-300f, 250f), new Vector2(520f, 110f), Palette.Danger, 24f);
        UiKit.Caption(notice.Transform, "Text", Strings.VideoNotFinished, UiKit.Center, Vector2.Zero, new Vector2(490f, 100f), 32f, Palette.Paper);
        notice.GameObject.SetActive(false);
        manager.VideoNotice = notice.GameObject;
    }

    private static void BuildReward(SurpriseGift manager)
    {
        var canvas = UiKit.Canvas("SurpriseCanvas", RewardSortingOrder);
        var panel = UiKit.Fill(canvas.Transform, RewardName, Palette.NightDeep.WithAlpha(0.75f));
        panel.GetComponent<Image>()!.RaycastTarget = true;
        panel.Add(new CanvasGroup());
        // A panel like the others: Escape closes it, and keys go to it, not to the menu beneath.
        panel.AddComponent<UiPanel>();
        var card = UiKit.Panel(panel.Transform, "Card", UiKit.Center, Vector2.Zero, new Vector2(900f, 680f), Palette.Paper, CardCorner).Transform;
        UiKit.Caption(card, "Title", Strings.Surprise, UiKit.Center, new Vector2(0f, -250f), new Vector2(800f, 100f), 84f, Palette.Ink);
        manager.GoldText = UiKit.Hidden(card, "GoldText", Strings.Gold);
        manager.SilverText = UiKit.Hidden(card, "SilverText", Strings.Silver);
        for (var slot = 0; slot < 2; slot++)
        {
            var x = slot == 0 ? -200f : 200f;
            manager.TextSlots[slot] = UiKit.Label(card, "SlotCaption" + slot, "", UiKit.Center, new Vector2(x, -125f), new Vector2(320f, 56f), 42f, Palette.InkSoft);
            var image = UiKit.Element(card, "Slot" + slot, UiKit.Center, new Vector2(x, 10f), new Vector2(170f, 170f)).Add(new Image { RaycastTarget = false });
            image.Enabled = false;
            UiKit.Label(image.Transform, "Amount", "", UiKit.Center, new Vector2(0f, 135f), new Vector2(300f, 80f), 64f, Palette.Ink);
            manager.ImageSlots[slot] = image;
        }
        ButtonFactory.Create(card, CollectName, Strings.Collect, UiKit.Center, new Vector2(0f, 262f), new Vector2(360f, 100f), Palette.Go, manager.ClickOK);
        panel.SetActive(false);
        manager.SurpriseBonus = panel;
    }

    /// <summary>A button drawn as a card: square corners rather than the factory's pill.</summary>
    private static Transform Card(Button button)
    {
        ButtonFactory.SetCorner(button, CardCorner);
        return button.Transform;
    }
}
