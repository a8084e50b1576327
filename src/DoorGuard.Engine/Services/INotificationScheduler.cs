namespace DoorGuard.Engine;

/// <summary>The local-notification scheduler; one notification waits at a time, a new one replaces it.</summary>
public interface INotificationScheduler
{
    void Schedule(LocalNotification notification);
    LocalNotification? Pending { get; }

    /// <summary>
    /// Words a scheduled title or text as it reads when shown, so a notice follows a language chosen after
    /// it was scheduled; without it a notice shows as scheduled.
    /// </summary>
    Func<string, string>? Wording { get; set; }
}
