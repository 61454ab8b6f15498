namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>How the system shows notifications of one channel.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    /// <summary>The system's default importance on its 0-5 scale.</summary>
    public int Importance { get; init; } = 3;

    public bool BypassDoNotDisturb { get; init; }

    public bool ShowsBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    public bool LockScreenPrivate { get; init; } = true;
}
