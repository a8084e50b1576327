using System.Numerics;
using DoorGuard.Captions;
using DoorGuard.Economy;
using DoorGuard.Engine;
using DoorGuard.Menu;
using DoorGuard.Sound;
using DoorGuard.Ui;
namespace DoorGuard.Shop;

/// <summary>
/// How every buy button of the shop treats a price the balance cannot pay: drawn dimmed, pressed with
/// the unavailable shake and sound, and answered by a note naming the short currency that opens its page.
/// </summary>
public static class ShortOfCoins
{
    /// <summary>The notes under a button, one per currency ("ShortGold").</summary>
    public const string NotePrefix = "Short";
    /// <summary>How bright a price the balance cannot pay is drawn.</summary>
    public const float DimmedAlpha = 0.4f;
    public const string Preset = ButtonEffectPresets.Unavailable;

    private static readonly (Currency Currency, Caption Caption)[] Notes = [(Currency.Gold, Strings.NotEnoughGold), (Currency.Silver, Strings.NotEnoughSilver)];

    /// <summary>Whether the balance pays <paramref name="amount"/> of <paramref name="currency"/> as charged.</summary>
    public static bool CanPay(Currency currency, float amount) => (MoneyManager.GetMoney(currency)?.GetValue() ?? 0) >= ShopItem.Charged(amount);

    /// <summary>Adds the hidden notes under <paramref name="button"/>, placed at <paramref name="position"/> from its bottom.</summary>
    public static void AddNotes(Button button, Vector2 position, Vector2 size)
    {
        foreach (var (currency, caption) in Notes)
            ButtonFactory.Create(button.Transform, NotePrefix + currency, caption, UiKit.Bottom, position, size, Palette.Danger, () => { }).GameObject.SetActive(false);
    }

    /// <summary>Draws the price (and its coin) bright or dimmed, gives the press its preset and hides the notes.</summary>
    public static void Show(Button button, Text? price, Image? coin, bool affordable)
    {
        var alpha = affordable ? 1f : DimmedAlpha;
        if (price is not null) price.Color = price.Color.WithAlpha(alpha);
        if (coin is not null) coin.Color = coin.Color.WithAlpha(alpha);
        if (button.GetComponent<ButtonEffect>() is { } effect)
            effect.Record = ButtonEffectPresets.Get(affordable ? ButtonEffectPresets.Button : Preset).Record;
        foreach (var (currency, _) in Notes) NoteOf(button, currency)?.GameObject.SetActive(false);
    }

    /// <summary>A press that cannot be paid: the unavailable sound, and the note that opens the currency's page.</summary>
    public static void Refuse(Button button, Currency currency, MainMenu? menu)
    {
        SoundManager.PlaySting(SoundBank.Unavailable);
        if (NoteOf(button, currency) is not { } note) return;
        note.OnClick.RemoveAllListeners();
        note.OnClick.AddListener(() =>
        {
            if (currency == Currency.Gold) menu?.BuyGoldPanel();
            else menu?.BuySilverPanel();
        });
        note.GameObject.SetActive(true);
    }

    private static Button? NoteOf(Button button, Currency currency) => button.Transform.Find(NotePrefix + currency)?.GameObject.GetComponent<Button>();
}
