using System.Globalization;
using DoorGuard.Platform;

namespace DoorGuard.Level;

/// <summary>
/// A plain level-end panel that shows what the run controller hands it: the coins earned and the stars.
/// It stands in for the full win and fail screens, which add rewards, progress and the ways out.
/// </summary>
public sealed class LevelEndPanel : Component, IWinScreen, IFailScreen
{
    public Text? GoldLabel;
    public Text? SilverLabel;
    public Text? StarsLabel;

    public void setSilver(int silver) => Write(SilverLabel, silver.ToString(CultureInfo.InvariantCulture));

    public void setGold(int gold) => Write(GoldLabel, gold.ToString(CultureInfo.InvariantCulture));

    public void setStars(int star) => Write(StarsLabel, new string('*', Math.Clamp(star, 0, 3)));

    public void ShowFailMenu(GameObject? tarChar, GameObject? SelChar) { }

    private static void Write(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
