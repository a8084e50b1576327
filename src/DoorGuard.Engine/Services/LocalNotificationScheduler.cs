namespace DoorGuard.Engine;

/// <summary>
/// Notifications kept in the plain store, so they outlive the run: one due while the game runs shows
/// as a notice in the window at once, one that fell due while it was closed shows at the next start.
/// Either way the desktop's notification service, when there is one, gets it too, worded as it is shown.
/// </summary>
public sealed class LocalNotificationScheduler(IDesktopNotifier? desktop) : INotificationScheduler, IRunService
{
    public const string DueKey = "notificationDateTime";
    public const string TitleKey = "notificationTitle";
    public const string TextKey = "notificationText";
    /// <summary>The icon tint of a notification read back from the store, which keeps no colour.</summary>
    public static readonly Color StoredIconColor = new(0f, 0.6f, 1f);

    private GameEngine? _engine;

    public LocalNotification? Pending { get; private set; }
    public NotificationNotice? Notice { get; private set; }
    public Func<string, string>? Wording { get; set; }

    void IRunService.Attach(GameEngine engine)
    {
        _engine = engine;
        Pending = Read(engine.Stores.Plain);
        var root = new GameObject("Notifications");
        root.KeepAcrossLoads();
        Notice = root.Add(new NotificationNotice { Scheduler = this });
    }

    public void Schedule(LocalNotification notification)
    {
        Pending = notification;
        if (_engine is null) return;
        var plain = _engine.Stores.Plain;
        plain.SetString(TitleKey, notification.Title);
        plain.SetString(TextKey, notification.Text);
        plain.SetString(DueKey, WallClock.ToText(notification.FireTime));
        Log.Info($"notification \"{notification.Title}\" due at {WallClock.ToText(notification.FireTime)}");
    }

    /// <summary>Hands over the pending notification once it is due, and forgets it.</summary>
    internal LocalNotification? TakeDue(DateTime now)
    {
        if (Pending is not { } pending || pending.FireTime > now) return null;
        Pending = null;
        _engine?.Stores.Plain.SetString(DueKey, "");
        var due = Wording is { } word ? pending with { Title = word(pending.Title), Text = word(pending.Text) } : pending;
        desktop?.Send(due);
        return due;
    }

    private static LocalNotification? Read(IPlainStore plain)
    {
        var due = plain.GetString(DueKey);
        if (due.Length == 0) return null;
        if (WallClock.TryParse(due, out var time))
            return new LocalNotification(plain.GetString(TitleKey), plain.GetString(TextKey), time, StoredIconColor);
        Log.Error($"stored notification time \"{due}\" is not a time; the notification is dropped");
        plain.SetString(DueKey, "");
        return null;
    }
}
