using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Notifications.Configuration;

namespace Pyrelane.Services.Notifications.Local.Messages;

/// <summary>The text variants of one notification type.</summary>
public sealed record NotificationContent(PushNotificationType Type, IReadOnlyList<PushNotificationTextVariant> TextVariants)
{
    /// <summary>One of the variants, each as likely as the others; null when the type has none.</summary>
    public PushNotificationTextVariant? GetRandomText(IRandomProvider random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return TextVariants.Count > 0 ? TextVariants[random.Next(TextVariants.Count)] : null;
    }
}
