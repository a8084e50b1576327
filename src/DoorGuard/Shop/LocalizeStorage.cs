/*
 * Mirrors the text of the menu's labels into static strings, once on Awake and again at each
 * language change until the component is destroyed. The labels are the source, so a copy is only
 * as current as its label at the moment Copy runs.
 */
using DoorGuard.Captions;
using DoorGuard.Engine;

namespace DoorGuard.Shop;

/// <summary>
/// Translated item and location names: labels in the main menu, and a copy of each for code that has
/// no label to read. The copies follow a change of language too.
/// </summary>
public sealed class LocalizeStorage : Component
{
    public Text? TeaText, CocoaText, CognacText, WineText, ReactiveText, AzotText, ScannerText, ReactorText;
    public Text? Univertxt, Bibliotekatxt, Biznestxt, Teatrtxt, Shoptxt;

    /// <summary>
    /// Being static, these outlive the component and are shared: with several instances, the last
    /// to copy wins. They stay empty until the first Awake.
    /// </summary>
    public static string TeaTranslate { get; set; } = "";
    public static string CocoaTranslate { get; set; } = "";
    public static string CognacTranslate { get; set; } = "";
    public static string WineTranslate { get; set; } = "";
    public static string ReactiveTranslate { get; set; } = "";
    public static string AzotTranslate { get; set; } = "";
    public static string ScannerTranslate { get; set; } = "";
    public static string ReactorTranslate { get; set; } = "";
    public static string UnivermagTranslate { get; set; } = "";
    public static string BibliotekaTranslate { get; set; } = "";
    public static string BiznescentrTranslate { get; set; } = "";
    public static string TeatrTranslate { get; set; } = "";
    public static string ShopTranslate { get; set; } = "";

    private Action? _copy;

    protected override void Awake()
    {
        _copy = Copy;
        // Copies at once, because the event reports only later changes and the names would stay
        // empty until then.
        Copy();
        Localization.Changed += _copy;
    }

    /// <summary>
    /// The static event would otherwise keep the destroyed component referenced and still copying.
    /// </summary>
    protected override void OnDestroy() => Localization.Changed -= _copy;

    private void Copy()
    {
        // An unassigned label yields an empty string, replacing any earlier copy.
        TeaTranslate = TeaText?.Value ?? "";
        CocoaTranslate = CocoaText?.Value ?? "";
        CognacTranslate = CognacText?.Value ?? "";
        WineTranslate = WineText?.Value ?? "";
        ReactiveTranslate = ReactiveText?.Value ?? "";
        AzotTranslate = AzotText?.Value ?? "";
        ScannerTranslate = ScannerText?.Value ?? "";
        ReactorTranslate = ReactorText?.Value ?? "";
        UnivermagTranslate = Univertxt?.Value ?? "";
        BibliotekaTranslate = Bibliotekatxt?.Value ?? "";
        BiznescentrTranslate = Biznestxt?.Value ?? "";
        TeatrTranslate = Teatrtxt?.Value ?? "";
        ShopTranslate = Shoptxt?.Value ?? "";
    }
}
