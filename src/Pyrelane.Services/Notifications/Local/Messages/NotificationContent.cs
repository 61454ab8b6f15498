using Pyrelane.Services.Notifications.Configuration;

namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>The text variants of one notification type.</summary>
public sealed record NotificationContent(PushNotificationType Type, IReadOnlyList<PushNotificationTextVariant> TextVariants);
