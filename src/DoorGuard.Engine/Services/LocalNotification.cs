namespace DoorGuard.Engine;

/// <summary>A notification to show at a local time, with the tint of its small icon.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime, Color IconColor, bool Silent = false);
