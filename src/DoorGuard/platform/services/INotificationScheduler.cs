namespace DoorGuard.Platform;

/// <summary>The local-notification scheduler; one notification waits at a time, a new one replaces it.</summary>
public interface INotificationScheduler
{
    void Schedule(LocalNotification notification);
    LocalNotification? Pending { get; }
}
