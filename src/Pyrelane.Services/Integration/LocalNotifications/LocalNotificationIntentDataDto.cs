namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>The intent data of a notification the backend scheduled: where it came from, and the backend's own data.</summary>
public sealed record LocalNotificationIntentDataDto(LocalNotificationIntentMetadataDto Metadata, string? IntentData);
