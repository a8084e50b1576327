using DoorGuard.Engine;

namespace DoorGuard.Captions;

/// <summary>
/// Shows the gift's notification in the language in force when it fires, whichever language it was
/// scheduled in. The store keeps the scheduled words, so a notice from any earlier run still reads.
/// </summary>
public static class NoticeWording
{
    /// <summary>The captions a notification is made of.</summary>
    public static readonly Caption[] Captions = [Strings.GiftNoticeTitle, Strings.GiftNoticeText];

    public static void Attach(INotificationScheduler scheduler) => scheduler.Wording = InForce;

    /// <summary>A notification caption in any language comes back in the current one; other text as it is.</summary>
    public static string InForce(string text)
    {
        foreach (var caption in Captions)
            if (text == caption.English || text == caption.Russian) return Localization.Text(caption);
        return text;
    }
}
