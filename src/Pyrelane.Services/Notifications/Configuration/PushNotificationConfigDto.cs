namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>The configuration record: a master switch, shared settings and the notifications.</summary>
public sealed record PushNotificationConfigDto<TSource>(
    bool Enabled, PushNotificationConfigSettingsDto Settings, IReadOnlyList<PushNotificationConfigNotificationDto<TSource>> Notifications)
    where TSource : struct;
