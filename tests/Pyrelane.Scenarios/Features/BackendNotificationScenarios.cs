/*
 * Publishes a notification entry in the local backend, then deletes it, and follows both changes
 * to the device's tray and the analytics hub. A change is picked up when the player returns, so
 * each one is followed by Minimise and a bounded wait. Tray, Backend and Reported resolve their
 * objects from the running game at each call.
 */
using System.Globalization;
using Pyrelane.Driver;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.Notifications;

namespace Pyrelane.Scenarios.Features;

/// <summary>A notification the backend's operators publish reaches the device's tray on the player's next return, and leaves it with the entry.</summary>
public sealed class BackendNotificationScenarios : IDisposable
{
    private const string EntryId = "cfg-local-notifications-sale";
    private readonly GameDriver _game = new(seed: 43);

    public void Dispose() => _game.Dispose();

    private NotificationPlatformStandIn Tray => _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<NotificationPlatformStandIn>();

    private LocalBackendHandler Backend => _game.Host.Project.Resolve<LocalBackendHandler>();

    private int Reported() => _game.Host.Project.Resolve<EventHubStandIn>().ParsedEnvelopes
        .Count(e => e.GetProperty("EventName").GetString() == "LocalNotificationScheduledFromBackend");

    /// <summary>
    /// Matches the localized title, not the key sent in the entry, so the text must have been
    /// resolved too.
    /// </summary>
    private bool InTray() => Tray.Pending.Any(p => p.Notification.Title == "Your station kept earning");

    [Fact]
    public void A_published_entry_is_scheduled_and_reported_on_return_and_a_deleted_one_is_cancelled()
    {
        _game.RunUntil(() => _game.InCity, maxFrames: 1200, what: "in the city");
        // Written in whole seconds and UTC, so parsing the same string below gives exactly the
        // expected fire time.
        var at = _game.Clock.Now.UtcDateTime.AddDays(2).ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
        // With two dollar signs only doubled braces insert a value; the JSON's single braces stay
        // as they are.
        Backend.PutItem("configuration", EntryId, $$"""
            {"key":"LocalNotifications","value":{"localNotifications":[{"notificationType":"BackendWeekendSale",
            "title":{"providerType":0,"localKey":"PushNoteIdleCash01Title"},"body":{"providerType":0,"localKey":"PushNoteIdleCash01Body"},
            "smallIcon":"icon_small","largeIcon":"icon_large","intentData":"shop","scheduleAt":"{{at}}","parseScheduleAtAsLocalTime":false}]},
            "conditions":null}
            """);
        Assert.False(InTray());

        _game.Minimise(TimeSpan.FromMinutes(1));
        _game.RunUntil(InTray, maxFrames: 600, what: "the backend's notification in the tray");
        // Extra frames give a duplicate time to appear before exactly one is demanded.
        _game.Frames(30);
        var pending = Assert.Single(Tray.Pending);
        Assert.Equal(DateTimeOffset.Parse(at, CultureInfo.InvariantCulture), pending.Notification.FireTime);
        Assert.Contains("\"ConfigId\":\"" + EntryId + "\"", pending.Notification.IntentData, StringComparison.Ordinal);

        Backend.DeleteItem("configuration", EntryId);
        _game.Minimise(TimeSpan.FromMinutes(1));
        _game.RunUntil(() => !InTray(), maxFrames: 600, what: "the deleted entry's notification cancelled");
        // Reporting may lag far behind the scheduling, so up to 90 × 60 = 5400 frames are allowed.
        _game.RunUntil(() => Reported() > 0, maxFrames: 90 * 60, what: "the scheduling reported at the hub");
        // One more return must not report the same scheduling again, so the count stays at 1.
        _game.Minimise(TimeSpan.FromSeconds(5));
        _game.Frames(30);
        Assert.Equal(1, Reported());
        _game.AssertNoUnexpectedErrors();
    }
}
