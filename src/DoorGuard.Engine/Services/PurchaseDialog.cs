/*
 * Shows one product at a time and reports the player's choice to LocalPurchaseService. Awake
 * builds the hidden screen; the service calls Open with the product and words, and the buttons,
 * Escape or a direct call to Buy or Cancel all end in Answer, which closes the sheet and passes
 * the result to Service.Answered. The component also drives the service's clock, as its Update
 * calls Service.Tick whether or not the sheet is open. The ledger and the purchase events are the
 * service's work; nothing is recorded here.
 */
using System.Numerics;
using static DoorGuard.Engine.OverlayBox;

namespace DoorGuard.Engine;

/// <summary>
/// The local store's payment sheet: the window dims and a card names the product, what it gives and its
/// price with a buy and a cancel button. Its words come from the game (<see cref="LocalPurchaseService.Words"/>);
/// the price, and the title when the game gives none, are the store's own, from the settings.
/// </summary>
public sealed class PurchaseDialog : Component
{
    public const int SortingOrder = 1900;
    /// <summary>
    /// Names of the button objects, public so that other code can find the buttons by name.
    /// </summary>
    public const string BuyName = "StoreBuy";
    public const string CancelName = "StoreCancel";

    private static readonly Color Dim = new(0.02f, 0.02f, 0.05f, 0.8f);
    private static readonly Color CardColor = Color.FromHex("#F4F5F7");
    private static readonly Color Ink = Color.FromHex("#1C1F2A");
    private static readonly Color Muted = Color.FromHex("#5B6170");
    private static readonly Color Pay = Color.FromHex("#1A73E8");
    private static readonly Color Quiet = Color.FromHex("#D9DCE3");
    private static readonly Color BagColor = Color.FromHex("#1A73E8");
    private static readonly Sprite Bag = new("StoreBag", [
        Shape.Rect(new Vector2(0f, -0.1f), new Vector2(0.8f, 0.7f), BagColor, 0.08f),
        Shape.Rect(new Vector2(-0.18f, 0.32f), new Vector2(0.08f, 0.3f), BagColor),
        Shape.Rect(new Vector2(0.18f, 0.32f), new Vector2(0.08f, 0.3f), BagColor),
        Shape.Rect(new Vector2(0f, 0.45f), new Vector2(0.44f, 0.08f), BagColor),
        Shape.Circle(new Vector2(0f, -0.1f), 0.16f, Color.White),
    ]);

    /// <summary>
    /// Set in the initializer when the service adds this component; Update and Answer use it
    /// unchecked.
    /// </summary>
    internal LocalPurchaseService Service = null!;

    private GameObject _screen = null!;
    private Text _title = null!;
    private Text _detail = null!;
    private Text _price = null!;
    private Text _buy = null!;
    private Text _cancel = null!;

    /// <summary>
    /// Reads objects that Build creates, so this and the text properties below work only after
    /// Awake.
    /// </summary>
    public bool IsOpen => _screen.ActiveSelf;
    public string Title => _title.Value;
    public string Detail => _detail.Value;
    public string Price => _price.Value;

    /// <summary>
    /// Overwrites every text, so nothing of the previous product remains. It does not check for an
    /// open sheet: BuyConsumable refuses a second purchase before calling it.
    /// </summary>
    internal void Open(PurchaseProduct product, PurchaseDialogWords words)
    {
        // Takes the first title available: the game's words, then the store's title, then the
        // product id. Only null passes over the game's title; an empty one is shown as it is.
        _title.Value = words.Title ?? (product.Title.Length > 0 ? product.Title : product.Id);
        _detail.Value = words.Detail;
        _price.Value = product.Price;
        _buy.Value = words.Buy;
        _cancel.Value = words.Cancel;
        _screen.SetActive(true);
    }

    public void Buy() => Answer(true);

    public void Cancel() => Answer(false);

    protected override void Awake() => Build();

    // Created with the engine, so it reads the keys before any scene: Escape cancels, nothing else gets through.
    protected override void Update()
    {
        // Comes before the IsOpen check because the service's initialisation counts down while the
        // sheet is closed; moved below it, the service would never become ready.
        Service.Tick(Engine.Clock.UnscaledDeltaTime);
        if (!IsOpen) return;
        // Escape has to be read before TakeKeys, which takes the keys away from whatever reads
        // them later in the frame.
        var escape = Engine.Input.Pressed(InputAction.Back);
        Engine.Input.TakeKeys();
        if (escape) Cancel();
    }

    private void Answer(bool paid)
    {
        // Ignores a second answer, such as a call to Buy after the sheet has closed, so one
        // opening yields at most one result.
        if (!IsOpen) return;
        // Closed before the service hears of it: Answered raises events, and a handler may start
        // another purchase that opens this sheet again. In the reverse order, that new sheet would
        // be hidden at once.
        _screen.SetActive(false);
        Service.Answered(paid);
    }

    private void Build()
    {
        _screen = new GameObject("StoreScreen", Transform);
        _screen.Add(new Canvas { SortingOrder = SortingOrder });
        // Anchors from zero to one with no extra size stretch the dimming over the whole screen.
        Box(_screen.Transform, "Dim", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).Add(new Image { Color = Dim });

        var card = Box(_screen.Transform, "Card", Middle, Middle, Vector2.Zero, new Vector2(820f, 640f)).Transform;
        card.GameObject.Add(new Image { Color = CardColor, CornerRadius = 36f, RaycastTarget = false });
        // Larger y is lower here: the bag sits at -210, the texts follow from -85 to 70, and the
        // buttons are at 220.
        Box(card, "Bag", Middle, Middle, new Vector2(0f, -210f), new Vector2(120f, 120f)).Add(new Image { Sprite = Bag, RaycastTarget = false });
        _title = Box(card, "Title", Middle, Middle, new Vector2(0f, -85f), new Vector2(740f, 90f)).Add(new Text { FontSize = 60f, Color = Ink });
        _detail = Box(card, "Detail", Middle, Middle, new Vector2(0f, -10f), new Vector2(740f, 60f)).Add(new Text { FontSize = 44f, Color = Ink });
        _price = Box(card, "Price", Middle, Middle, new Vector2(0f, 70f), new Vector2(740f, 80f)).Add(new Text { FontSize = 54f, Color = Muted });
        _cancel = Choice(card, CancelName, new Vector2(-190f, 220f), Quiet, Ink, Cancel);
        _buy = Choice(card, BuyName, new Vector2(190f, 220f), Pay, Color.White, Buy);
        _screen.SetActive(false);
    }

    /// <summary>
    /// Builds a button with its caption stretched over it. It returns the caption rather than the
    /// button, because Open changes the words for each product while the click handler stays the
    /// same.
    /// </summary>
    private static Text Choice(Transform card, string name, Vector2 position, Color fill, Color ink, Action onClick)
    {
        var button = Box(card, name, Middle, Middle, position, new Vector2(330f, 110f));
        button.Add(new Image { Color = fill, CornerRadius = 55f });
        button.AddComponent<Button>().OnClick.AddPersistentListener(onClick);
        var caption = Box(button.Transform, "Caption", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return caption.Add(new Text { FontSize = 48f, Color = ink });
    }
}
