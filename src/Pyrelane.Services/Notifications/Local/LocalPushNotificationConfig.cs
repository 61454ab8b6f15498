namespace Pyrelane.Services.Notifications.Local;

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
