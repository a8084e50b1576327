namespace DoorGuard.Desktop;

/// <summary>The code points loaded from the font: Raylib draws only those, anything else comes out as "?".</summary>
public static class FontGlyphs
{
    /// <summary>
    /// Basic Latin, Latin-1 and Latin Extended-A, Cyrillic, general punctuation (dashes, quotes, ellipsis),
    /// currency signs (the rouble among them), the numero sign of Russian texts, arrows, the minus sign,
    /// stars, check marks and crosses.
    /// </summary>
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E), (0xA0, 0x17F), (0x400, 0x4FF), (0x2000, 0x206F), (0x20A0, 0x20BF), (0x2116, 0x2116),
        (0x2190, 0x21FF), (0x2212, 0x2212), (0x2605, 0x2606), (0x2713, 0x2716),
    ];

    public static int[] CodePoints()
    {
        var count = 0;
        foreach (var (first, last) in Ranges) count += last - first + 1;
        var points = new int[count];
        var i = 0;
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++) points[i++] = c;
        return points;
    }
}
