namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>One notification of the configuration record.</summary>
public sealed record PushNotificationConfigNotificationDto<TSource>(
    string Id, bool Enabled, TSource Source, PushNotificationConfigSettingsDto Settings,
    IReadOnlyList<PushNotificationConfigLocalizationDto> Localizations)
    where TSource : struct;
