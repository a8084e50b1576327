using System.Globalization;
using DoorGuard.Captions;
namespace DoorGuard.Economy;

/// <summary>The names of every value the plain store keeps; the encrypted balances and counts are named in <see cref="SecureKeys"/>.</summary>
public static class PlainKeys
{
    /// <summary>1 once the player accepted the consent screen, 0 when refused.</summary>
    public const string PrivacyAccept = "privacy_accept";
    /// <summary>0 fresh (or reset asked for), 1 no level won yet, 2 at least one level won.</summary>
    public const string First = "first";
    /// <summary>Written by the first-start reset; nothing reads it.</summary>
    public const string Mode = "mode";
    /// <summary>The highest level number won.</summary>
    public const string LastLevel = "last_level";
    /// <summary>Followed by a level number: the stars of that level's latest win.</summary>
    public const string LevelStarsPrefix = "level_stars_";
    /// <summary>The number of the level last chosen in the menu.</summary>
    public const string LastChosenLevel = "lastLevel";
    public const string TutorialMusic = "tutorialMusic";
    public const string BoosterMenu = "boosterMenu";
    public const string MusicSettings = "musicSettings";
    public const string MusicEnable = "musicEnable";
    public const string SoundEnable = "soundEnable";
    /// <summary>0 for 30 frames per second, 1 for 60.</summary>
    public const string FpsCount = "fpsCount";
    public const string Rating = "rating";
    public const string RatingCount = "ratingCount";
    /// <summary>The date strings of the surprise gift, "yyyy-MM-dd HH:mm:ss" in local time.</summary>
    public const string SurpriseDateTime = "surpriseDateTime";
    public const string SurpriseVideoDateTime = "surpriseAdvDateTime";
    public const string LastDateTime = "lastDateTime";
    /// <summary>Our own: the language the game speaks, "en" or "ru"; English when absent.</summary>
    public const string Language = "language";

    public static string LevelStars(int level) => LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture);
}
