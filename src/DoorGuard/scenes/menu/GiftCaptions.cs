namespace DoorGuard.Scenes.Menu;

/// <summary>Every caption of the surprise gift, in English and Russian, until the game's string table holds them.</summary>
public sealed record GiftCaptions(
    string NextGift, string Ready, string TapToOpen, string OpenNow, string WatchVideo,
    string Surprise, string Gold, string Silver, string Collect, string NoticeTitle, string NoticeText)
{
    public static readonly GiftCaptions English = new(
        "Next gift in", "Ready!", "Tap to open", "Open now", "Watch a video",
        "Surprise!", "Gold", "Silver", "Collect", "Your gift is ready", "Come back to DoorGuard and open it!");

    public static readonly GiftCaptions Russian = new(
        "Подарок через", "Готово!", "Нажми, чтобы открыть", "Открыть сейчас", "Смотреть видео",
        "Сюрприз!", "Золото", "Серебро", "Забрать", "Подарок готов", "Возвращайся в DoorGuard и открой его!");
}
