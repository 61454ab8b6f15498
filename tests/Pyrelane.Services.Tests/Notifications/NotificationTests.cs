using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Connections;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Privacy;
using Pyrelane.StandIns.Notifications;

namespace Pyrelane.Services.Tests.Notifications;

/// <summary>One device with the notification stand-in's file in a folder of its own.</summary>
internal sealed class NotificationDevice : IDisposable
{
    /// <summary>
    /// The new GUID gives every device its own folder, so tests running side by side cannot see
    /// each other's pending notifications.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pyrelane-notes-" + Guid.NewGuid().ToString("N"));

    public NotificationDevice()
    {
        // The clock begins at a fixed instant, so fire times do not depend on when the tests run.
        // Logger can be used here because property initializers run before the constructor body.
        Loop = new ManualFrameLoop(Logger, new DateTimeOffset(2030, 1, 5, 20, 0, 0, TimeSpan.Zero));
        Dispatcher = new EngineDispatcher(Loop.Driver);
    }

    public RecordingLogger Logger { get; } = new();

    public MemoryPreferences Preferences { get; } = new();

    public ManualFrameLoop Loop { get; }

    public EngineDispatcher Dispatcher { get; }

    public NotificationPlatformStandIn Platform { get; private set; } = null!;

    public LocalPushNotificationService Service { get; private set; } = null!;

    public LocalPushNotificationsPermissionModel Permission { get; private set; } = null!;

    public Disposer Disposer { get; private set; } = null!;

    /// <summary>A new run: the stand-in reopens its file and the service its record, and the permission is granted.</summary>
    public NotificationDevice Start(bool denyPermission = false)
    {
        // The previous run ends before its replacement is built, so two runs are not live over one
        // file. On the first call Disposer is still null and nothing happens.
        Disposer?.Dispose();
        Disposer = new Disposer(Logger, DisposerType.GameRoot, "test");
        Platform = new NotificationPlatformStandIn(Path.Combine(_folder, "pending.json"), Loop.Clock, action => action())
        {
            DenyPermission = denyPermission,
        };
        Permission = new LocalPushNotificationsPermissionModel(Preferences);
        Service = new LocalPushNotificationService(Permission,
            new LocalPushNotificationPersistence(new DefaultLocalPushNotificationsStorage(Preferences), Logger), Loop.Clock, Dispatcher,
            Disposer, new LocalPushNotificationConnectionFactory(Platform, PushNotificationConfig.Shipped, Dispatcher));
        Service.Initialize();
        // One frame passes before the caller gets the device, so work that Initialize left for the
        // next frame is done.
        Loop.Step(TimeSpan.FromMilliseconds(16));
        return this;
    }

    /// <summary>
    /// The type doubles as the title, which lets tests tell notes apart by title. ToLocalTime
    /// changes the offset but not the instant, so the distance from now is exact in any machine
    /// time zone; a negative fromNow gives a time in the past.
    /// </summary>
    public LocalPushNotification Note(string type, TimeSpan fromNow) =>
        new() { Type = type, Title = type, FireTime = Loop.Clock.Now.ToLocalTime() + fromNow };

    public void Dispose()
    {
        // The run is closed before its folder goes. Directory.Delete throws on a missing folder,
        // hence the check for a device that never created one.
        Disposer?.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }
}

public sealed class NotificationTests
{
    [Fact]
    public void Pausing_schedules_the_reminders_and_resuming_cancels_them()
    {
        using var device = new NotificationDevice().Start();
        // The fixed seed makes any random choice of text repeatable, and KeyTerms returns the key
        // itself, so the title assertion below can look for a key instead of translated wording.
        var factory = new LocalPushNotificationFactory(PushNotificationConfig.Shipped, new KeyTerms(), new RandomProvider(new Random(7)));
        new PushNotificationScheduler(device.Service, [new InactivityNotificationSource(factory)], device.Dispatcher, device.Loop.Clock,
            new FixedTimeZone(), device.Disposer, device.Logger).Initialize();
        Assert.Empty(device.Platform.Pending);

        device.Loop.Driver.SetPaused(true);
        var pending = device.Platform.Pending;
        // The clock does not move between the pause and this line, so the differences come out as
        // exactly 1, 3 and 7 days and can be compared without a tolerance.
        Assert.Equal([1d, 3d, 7d], pending.Select(p => (p.Notification.FireTime - device.Loop.Clock.Now).TotalDays));
        Assert.StartsWith("PushNoteInactive1Day0", pending[0].Notification.Title, StringComparison.Ordinal);
        Assert.Equal("icon_notification", pending[0].Notification.SmallIcon);

        device.Loop.Driver.SetPaused(false);
        Assert.Empty(device.Platform.Pending);

        // Quitting straight from the running state must schedule the same three reminders, without
        // a pause before it.
        device.Loop.Driver.Quit();
        Assert.Equal(3, device.Platform.Pending.Count);

        // The next start takes the lot off in one change of the system's file, not a write per notification.
        var ids = string.Join(' ', device.Platform.Pending.Select(p => p.Id));
        device.Start();
        // With no sources this scheduler has nothing to add, so the empty list below shows the
        // clearing alone.
        new PushNotificationScheduler(device.Service, [], device.Dispatcher, device.Loop.Clock, new FixedTimeZone(), device.Disposer,
            device.Logger).Initialize();
        Assert.Empty(device.Platform.Pending);
        // Platform was replaced by Start, so its call list covers this run and not the earlier
        // cancel on resume. All three ids must appear in a single Cancel entry, joined by spaces.
        Assert.Equal([$"Cancel {ids}"], device.Platform.Calls.Snapshot().Where(c => c.StartsWith("Cancel ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Sources_see_the_moment_of_leaving_in_the_device_time_zone_not_the_machine_one()
    {
        using var device = new NotificationDevice().Start();
        var source = new RecordingSource();
        new PushNotificationScheduler(device.Service, [source], device.Dispatcher, device.Loop.Clock,
            new FixedTimeZone(TimeSpan.FromHours(-7)), device.Disposer, device.Logger).Initialize();

        device.Loop.Driver.SetPaused(true);

        var seen = Assert.Single(source.Seen);
        // DateTimeOffset equality compares instants and ignores the offset, so the offset needs
        // its own check: 20:00 UTC and 13:00 at -07:00 are equal.
        Assert.Equal(TimeSpan.FromHours(-7), seen.Offset);
        Assert.Equal(device.Loop.Clock.Now, seen);
    }

    private sealed class RecordingSource : IPushNotificationSource
    {
        public List<DateTimeOffset> Seen { get; } = [];

        public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow)
        {
            Seen.Add(localNow);
            return [];
        }
    }

    [Fact]
    public void Scheduling_a_type_again_replaces_it_and_a_restart_can_still_cancel_it()
    {
        using var device = new NotificationDevice().Start();
        Assert.True(device.Service.Schedule(device.Note("A", TimeSpan.FromHours(1))));
        Assert.True(device.Service.Schedule(device.Note("A", TimeSpan.FromHours(2))));
        Assert.True(device.Service.Schedule(device.Note("B", TimeSpan.FromHours(3))));
        // The first A took id 1 and was replaced by the second with id 2; B got 3. A replacement
        // therefore gets a new id instead of reusing the old one.
        Assert.Equal([2, 3], device.Platform.Pending.Select(p => p.Id));

        device.Start();
        Assert.True(device.Service.Schedule(device.Note("C", TimeSpan.FromHours(1))));
        // C gets 4, so numbering continues after a restart. Starting again at 1 would let new ids
        // collide with those still pending.
        Assert.Equal([2, 3, 4], device.Platform.Pending.Select(p => p.Id));
        // The new service has to find id 2 through the stored record, as A was scheduled in the
        // previous run. The unknown type on the next line must pass without an exception.
        device.Service.Cancel("A");
        device.Service.Cancel("never scheduled");
        Assert.Equal([3, 4], device.Platform.Pending.Select(p => p.Id));
    }

    [Fact]
    public void Refusals_leave_no_trace()
    {
        using var device = new NotificationDevice().Start();
        // The limit is inclusive: one tick before now is refused, while a fire time equal to now
        // is accepted.
        Assert.False(device.Service.Schedule(device.Note("past", -TimeSpan.FromTicks(1))));
        Assert.True(device.Service.Schedule(device.Note("now", TimeSpan.Zero)));

        device.Permission.SetIsEnabled(false);
        Assert.False(device.Service.Schedule(device.Note("off", TimeSpan.FromHours(1))));
        Assert.Equal("False", device.Preferences.GetString(LocalPushNotificationKeys.IsEnabled, ""));
        // Start returns the same device with a new permission model, so the false read here came
        // from the preferences.
        Assert.False(device.Start().Permission.IsEnabled.Value);

        // The player's own switch goes back on first, so the refusal that follows can be due to
        // the system's denial alone.
        device.Permission.SetIsEnabled(true);
        device.Start(denyPermission: true);
        Assert.False(device.Service.Initialized.Value);
        Assert.False(device.Service.Schedule(device.Note("denied", TimeSpan.FromHours(1))));
        // The one entry left is the note accepted at the top of the test; none of the refused ones
        // reached the store.
        Assert.Single(device.Platform.Pending);
    }

    [Fact]
    public void Due_notifications_are_delivered_on_the_wall_clock_and_one_delivered_in_the_background_opens_the_game()
    {
        using var device = new NotificationDevice().Start();
        var opened = new List<string>();
        // With using var, the underscore is a real variable and not a discard, so the second
        // subscription needs another name. Both are disposed before the device, in reverse order
        // of declaration.
        using var _ = device.Service.AppOpenFromNotification.Subscribe(intent => opened.Add(intent.Title));
        var received = new List<string>();
        using var __ = device.Service.NotificationReceived.Subscribe(intent => received.Add(intent.Title));
        device.Service.Schedule(device.Note("soon", TimeSpan.FromMinutes(5)));
        device.Service.Schedule(device.Note("later", TimeSpan.FromDays(1)));

        device.Loop.Driver.SetPaused(true);
        // The background flag must be set while the note is delivered and cleared before resuming,
        // since a delivery in the background is what makes the resume count as opening from a
        // notification.
        device.Platform.InBackground = true;
        device.Loop.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(1, device.Platform.DeliverDue());
        device.Platform.InBackground = false;
        device.Loop.Driver.SetPaused(false);

        Assert.Equal(["soon"], received);
        Assert.Equal(["soon"], opened);
        Assert.Equal(["later"], device.Platform.Pending.Select(p => p.Notification.Title));
        Assert.Equal(2, device.Platform.Calls.Snapshot().Count(c => c == "CancelAllDisplayed"));
    }

    [Fact]
    public void An_unreadable_record_starts_empty_and_is_logged()
    {
        var preferences = new MemoryPreferences();
        // The text breaks off after its opening brace and cannot be parsed. The lookup must then
        // answer with an absent id instead of throwing, and leave exactly one log line.
        preferences.SetString(LocalPushNotificationKeys.PushNotificationCache, "{broken");
        var logger = new RecordingLogger();
        var persistence = new LocalPushNotificationPersistence(new DefaultLocalPushNotificationsStorage(preferences), logger);

        Assert.False(persistence.GetCachedNotificationId("A").IsPresent);
        Assert.Single(logger.Lines);
    }

    private sealed class KeyTerms : ITermLookup
    {
        public string Get(string term) => term;
    }
}
