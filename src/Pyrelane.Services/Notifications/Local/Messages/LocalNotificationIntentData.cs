namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>The intent data of a generated notification.</summary>
public sealed record LocalNotificationIntentData(LocalNotificationMetadata Metadata, string IntentData);
