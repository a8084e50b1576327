/*
 * Keeps plain static strings shared by the whole process, each holding the last value assigned.
 * Nothing signals a change, so code that took a value earlier must read the property again to see
 * a new one.
 */
namespace DoorGuard.Economy;

/// <summary>Translated item and location names, copied here for code that has no label to read.</summary>
public static class LocalizeStorage
{
    /// <summary>
    /// The setter checks nothing: a later assignment simply replaces the earlier one.
    /// </summary>
    public static string TeaTranslate { get; set; } = "";
    public static string CacaoTranslate { get; set; } = "";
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
}
