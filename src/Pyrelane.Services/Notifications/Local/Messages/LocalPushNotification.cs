namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>A notification to put into the system tray at a future time; one per <see cref="Type"/> is kept.</summary>
public interface ILocalPushNotification
{
    string Type { get; }

    string Title { get; }

    string Text { get; }

    /// <summary>Opaque text handed back when the player opens the game from the notification.</summary>
    string IntentData { get; }

    /// <summary>When it shows, in the device's local time.</summary>
    DateTimeOffset FireTime { get; }

    string SmallIcon { get; }

    string? LargeIcon { get; }
}

/// <summary>The plain notification; a new one has empty intent data.</summary>
public sealed class LocalPushNotification : ILocalPushNotification
{
    public string Type { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string IntentData { get; set; } = "";

    public DateTimeOffset FireTime { get; set; }

    public string SmallIcon { get; set; } = "";

    public string? LargeIcon { get; set; }
}
