/*
 * Finds the shortest remaining time among slots that hold a chest and are unlocking, and turns it
 * into at most one local reminder.
 */
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Game.FireEmergency.Chests;

/// <summary>On leaving, a reminder for when the soonest unlocking chest is ready; none while no chest unlocks.</summary>
public sealed class ChestCanBeOpenedNotificationSource(IFireEmergencyFeatureModel feature, ILocalPushNotificationFactory notifications)
    : IPushNotificationSource
{
    public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow)
    {
        var unlocking = feature.ChestSlots
            .Where(static s => s.ChestId.Value.IsPresent && s.UnlockState.Value == FireEmergencyChestSlotUnlockState.Unlocking)
            .Select(static s => s.RemainingSeconds.Value)
            .ToList();
        // Min throws on an empty list, so this has to come first.
        if (unlocking.Count == 0)
            return [];
        // With 600 and 90 seconds left, the reminder is set 90 seconds after localNow; a null from
        // the factory yields none.
        var due = notifications.Create(PushNotificationType.ChestCanBeOpened, localNow.AddSeconds(unlocking.Min()));
        return due is null ? [] : [due];
    }
}
