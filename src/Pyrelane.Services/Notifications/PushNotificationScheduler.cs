using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Services.Notifications;

/// <summary>The game's notification types; the type key is the member's name.</summary>
public enum PushNotificationType
{
    Test = 0,
    Inactive1d = 100,
    Inactive3d = 105,
    Inactive7d = 110,
    IdleCash = 200,
    ChestCanBeOpened = 300,
    EventStartsIn12h = 400,
    EventStarted = 405,
    EventEndsIn24h = 410,
    EventEndsIn6h = 415,
    SeasonPassStartAnnouncement = 500,
    SeasonPassWeeklyReminder = 501,
    SeasonPass24hRemaining = 502,
    SeasonPass6hRemaining = 503,
}

/// <summary>One title and body pair, as term keys.</summary>
public sealed record PushNotificationTextVariant(string Title, string Text);

/// <summary>The text variants of one notification type.</summary>
public sealed record NotificationContent(PushNotificationType Type, IReadOnlyList<PushNotificationTextVariant> TextVariants);

/// <summary>The texts and the icon of the game's notifications.</summary>
public interface ILocalPushNotificationContentProvider
{
    NotificationContent? GetPushNotificationContentByType(PushNotificationType type);

    string SmallIcon { get; }
}

/// <summary>The game's notification settings: the channel, the texts of each type and the small icon.</summary>
public sealed record PushNotificationConfig : LocalPushNotificationConfig, ILocalPushNotificationContentProvider
{
    /// <summary>The game's reminders of coming back after one, three and seven days.</summary>
    public static PushNotificationConfig Shipped { get; } = new()
    {
        PushNotifications =
        [
            Variants(PushNotificationType.Inactive1d, "Inactive1Day", 5),
            Variants(PushNotificationType.Inactive3d, "Inactive3Day", 2),
            Variants(PushNotificationType.Inactive7d, "Inactive7Day", 2),
            Variants(PushNotificationType.IdleCash, "IdleCash", 5),
            Variants(PushNotificationType.ChestCanBeOpened, "ChestCanBeOpened", 1),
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

/// <summary>Builds a notification of one type with one of its text variants.</summary>
public interface ILocalPushNotificationFactory
{
    /// <summary>Null when the type has no text variant, so it is left out rather than shown blank.</summary>
    ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime);
}

/// <summary>Picks a text variant of the type at random and looks its terms up in the current language.</summary>
public sealed class LocalPushNotificationFactory(
    ILocalPushNotificationContentProvider content, ITermLookup terms, IRandomProvider random) : ILocalPushNotificationFactory
{
    public ILocalPushNotification? Create(PushNotificationType type, DateTimeOffset fireTime)
    {
        var variants = content.GetPushNotificationContentByType(type)?.TextVariants;
        if (variants is not { Count: > 0 })
            return null;
        var variant = variants[random.Next(variants.Count)];
        return new LocalPushNotification
        {
            Type = type.ToString(),
            Title = terms.Get(variant.Title),
            Text = terms.Get(variant.Text),
            FireTime = fireTime,
            SmallIcon = content.SmallIcon,
        };
    }
}

/// <summary>A feature's notifications for the moment the player leaves, computed from its state then.</summary>
public interface IPushNotificationSource
{
    IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow);
}

/// <summary>The reminders to come back after one, three and seven days.</summary>
public sealed class InactivityNotificationSource(ILocalPushNotificationFactory factory) : IPushNotificationSource
{
    public IEnumerable<ILocalPushNotification> CreateOnLeave(DateTimeOffset localNow) => new[]
    {
        factory.Create(PushNotificationType.Inactive1d, localNow.AddDays(1)),
        factory.Create(PushNotificationType.Inactive3d, localNow.AddDays(3)),
        factory.Create(PushNotificationType.Inactive7d, localNow.AddDays(7)),
    }.OfType<ILocalPushNotification>();
}

/// <summary>
/// Schedules the game's notifications when the player leaves (pause or quit) and cancels every type when the level
/// starts and on every return, so they only fire while the game is not played and show the state at leaving.
/// </summary>
public sealed class PushNotificationScheduler(
    ILocalPushNotificationService service, IEnumerable<IPushNotificationSource> sources, IDispatcher dispatcher, IWallClock clock,
    IDisposer disposer, IMVPLogger logger) : IInitializable
{
    public void Initialize()
    {
        disposer.Add(dispatcher.OnApplicationPauseLeave().StartWith(System.Reactive.Unit.Default).Subscribe(_ => CancelAll()));
        disposer.Add(dispatcher.OnApplicationPauseEnter().Merge(dispatcher.OnApplicationQuit()).Subscribe(_ => ScheduleAll()));
    }

    public void CancelAll()
    {
        foreach (var type in Enum.GetValues<PushNotificationType>().Order())
            service.Cancel(type.ToString());
    }

    public void ScheduleAll()
    {
        var now = clock.Now.ToLocalTime();
        foreach (var source in sources)
        {
            try
            {
                foreach (var notification in source.CreateOnLeave(now))
                    service.Schedule(notification);
            }
            catch (Exception e)
            {
                // One feature's failure must not cost the others their reminders.
                logger.Error(e, "Scheduling the notifications of {0} failed", source.GetType().Name);
            }
        }
    }
}

/// <summary>Binds the notification package, the game's factory and the reminders into the game-root scope.</summary>
public sealed class PushNotificationInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Install(new LocalPushNotificationsInstaller());
        scope.Bind<LocalPushNotificationFactory>().AsInterfacesAndSelf();
        scope.Bind<InactivityNotificationSource>().AsInterfacesAndSelf();
    }
}
