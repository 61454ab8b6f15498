using System.Reactive.Linq;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>One configured notification with its settings merged over the shared ones.</summary>
public sealed record PushNotificationConfig<TSource>(
    string Id, bool Enabled, TSource Source, PushNotificationConfigSettingsDto Settings,
    IReadOnlyList<PushNotificationConfigLocalizationDto> Localizations)
    where TSource : struct;

/// <summary>The game's notification settings: the channel, the texts of each type and the small icon.</summary>
public sealed record PushNotificationConfig : LocalPushNotificationConfig, ILocalPushNotificationContentProvider
{
    /// <summary>
    /// The game's reminders: coming back after one, three and seven days, idle cash, a chest, the event city (whose
    /// terms each theme words as "Theme_term") and the season.
    /// </summary>
    public static PushNotificationConfig Shipped { get; } = new()
    {
        PushNotifications =
        [
            Variants(PushNotificationType.Inactive1d, "Inactive1Day", 5),
            Variants(PushNotificationType.Inactive3d, "Inactive3Day", 2),
            Variants(PushNotificationType.Inactive7d, "Inactive7Day", 2),
            Variants(PushNotificationType.IdleCash, "IdleCash", 5),
            Variants(PushNotificationType.ChestCanBeOpened, "ChestCanBeOpened", 1),
            Variants(PushNotificationType.EventStartsIn12h, "EventStartsIn12h", 2),
            Variants(PushNotificationType.EventStarted, "EventStarted", 2),
            Variants(PushNotificationType.EventEndsIn24h, "EventEndsIn24h", 2),
            Variants(PushNotificationType.EventEndsIn6h, "EventEndsIn6h", 2),
            Variants(PushNotificationType.SeasonPassStartAnnouncement, "SeasonPassStartAnnouncement", 2),
            Variants(PushNotificationType.SeasonPassWeeklyReminder, "SeasonPassWeeklyReminder", 2),
            Variants(PushNotificationType.SeasonPass24hRemaining, "SeasonPass24hRemaining", 2),
            Variants(PushNotificationType.SeasonPass6hRemaining, "SeasonPass6hRemaining", 2),
        ],
    };

    public IReadOnlyList<NotificationContent> PushNotifications { get; init; } = [];

    public string SmallIcon { get; init; } = "icon_notification";

    public NotificationContent? GetPushNotificationContentByType(PushNotificationType type) =>
        PushNotifications.FirstOrDefault(content => content.Type == type);

    private static NotificationContent Variants(PushNotificationType type, string kind, int count) => new(type,
        Enumerable.Range(1, count).Select(i => new PushNotificationTextVariant($"PushNote{kind}{i:00}Title", $"PushNote{kind}{i:00}Body"))
            .ToArray());
}
