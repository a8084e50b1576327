namespace DoorGuard.Engine;

/// <summary>The desktop's own notification service, where it has one.</summary>
public interface IDesktopNotifier
{
    void Send(LocalNotification notification);
}
