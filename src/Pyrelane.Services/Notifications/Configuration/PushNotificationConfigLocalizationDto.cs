namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>A configured notification's title and body.</summary>
public sealed record PushNotificationConfigLocalizationDto(LocalizedStringDto Title, LocalizedStringDto Message);
