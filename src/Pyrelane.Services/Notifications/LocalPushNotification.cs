using System.Text;

namespace Pyrelane.Services.Notifications;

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

/// <summary>What the system hands back about a delivered notification.</summary>
public interface ILocalPushNotificationIntent
{
    string Id { get; }

    string Channel { get; }

    string Title { get; }

    string Text { get; }

    string IntentData { get; }
}

/// <summary>A delivered notification; its text form is for diagnostics.</summary>
public sealed class LocalPushNotificationIntent : ILocalPushNotificationIntent
{
    public string Id { get; set; } = "";

    public string Channel { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string IntentData { get; set; } = "";

    public override string ToString() => new StringBuilder()
        .Append("Notification Id : ").Append(Id).Append("\n\n")
        .Append(" .Channel: ").Append(Channel).Append('\n')
        .Append(" .Title: ").Append(Title).Append('\n')
        .Append(" .Body: ").Append(Text).Append('\n')
        .Append(" .IntentData: ").Append(IntentData)
        .ToString();
}

/// <summary>The notification settings of the application.</summary>
public interface ILocalPushNotificationConfig
{
    string ChannelId { get; }

    string ChannelName { get; }

    string ChannelDescription { get; }

    string CategoryIdentifier { get; }

    string ThreadIdentifier { get; }

    /// <summary>Asks for the permission when the connection is made; nothing else ever asks.</summary>
    bool RequestPermissionOnStartup { get; }
}

/// <summary>The notification settings as values; the game's own configuration derives from it.</summary>
public record LocalPushNotificationConfig : ILocalPushNotificationConfig
{
    public string ChannelId { get; init; } = "pyrelane-reminders";

    public string ChannelName { get; init; } = "Reminders";

    public string ChannelDescription { get; init; } = "News from your fire stations";

    public string CategoryIdentifier { get; init; } = "";

    public string ThreadIdentifier { get; init; } = "";

    public bool RequestPermissionOnStartup { get; init; } = true;
}
