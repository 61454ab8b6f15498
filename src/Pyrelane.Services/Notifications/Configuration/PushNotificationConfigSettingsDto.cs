namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>Timing shared by every configured notification, or one notification's own, merged over the shared one.</summary>
public sealed record PushNotificationConfigSettingsDto
{
    public const string Midnight = "00:00:00";

    /// <summary>Length of the daily quiet window in hours; 0 means none, 0 to 23 are accepted.</summary>
    public int DoNotDisturbHours { get; init; }

    /// <summary>Local time of day, "HH:mm:ss", at which the quiet window starts.</summary>
    public string DoNotDisturbStartTime { get; init; } = Midnight;

    public int TriggerHours { get; init; }

    public string TriggerInterval { get; init; } = Midnight;

    public IReadOnlyList<string> TriggerIntervals { get; init; } = [];

    /// <summary>This one's values where it sets them, the shared ones elsewhere.</summary>
    public PushNotificationConfigSettingsDto Over(PushNotificationConfigSettingsDto shared) => new()
    {
        DoNotDisturbHours = DoNotDisturbHours != 0 ? DoNotDisturbHours : shared.DoNotDisturbHours,
        DoNotDisturbStartTime = DoNotDisturbStartTime != Midnight ? DoNotDisturbStartTime : shared.DoNotDisturbStartTime,
        TriggerHours = TriggerHours != 0 ? TriggerHours : shared.TriggerHours,
        TriggerInterval = TriggerInterval != Midnight ? TriggerInterval : shared.TriggerInterval,
        TriggerIntervals = TriggerIntervals.Count > 0 ? TriggerIntervals : shared.TriggerIntervals,
    };
}
