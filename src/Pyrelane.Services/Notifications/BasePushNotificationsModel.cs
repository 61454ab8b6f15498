/*
 * Connects one source's configured notifications to the local notification service. Each list the
 * configuration delivers is filtered into _kept, which both cancelling and rescheduling read.
 * Rescheduling cancels first, then has the factory build each enabled entry, offers the results to
 * the service and reports the accepted ones to the callback.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local;

namespace Pyrelane.Services.Notifications;

/// <summary>
/// Keeps the configured notifications of one source and, at every new configuration, cancels them all and schedules
/// the enabled ones again.
/// </summary>
public abstract class BasePushNotificationsModel<TSource> : IBasePushPushNotificationModel<TSource>
    where TSource : struct
{
    private readonly IBasePushNotificationConfig<TSource> _config;
    private readonly ILocalPushNotificationService _service;
    private readonly IBasePushNotificationDtoFactory<TSource> _factory;
    private readonly IMVPLogger _logger;
    private readonly IPushNotificationScheduledCallback _callback;
    /// <summary>
    /// Replaced as a whole by the subscription and not changed in place.
    /// </summary>
    private IReadOnlyList<PushNotificationConfig<TSource>> _kept = [];

    protected BasePushNotificationsModel(TSource source, IBasePushNotificationConfig<TSource> config, ILocalPushNotificationService service,
        IBasePushNotificationDtoFactory<TSource> factory, IDisposer disposer, IMVPLogger logger)
        : this(source, config, service, factory, new DummyPushNotificationScheduledCalback(), disposer, logger)
    {
    }

    protected BasePushNotificationsModel(TSource source, IBasePushNotificationConfig<TSource> config, ILocalPushNotificationService service,
        IBasePushNotificationDtoFactory<TSource> factory, IPushNotificationScheduledCallback callback, IDisposer disposer,
        IMVPLogger logger)
    {
        Source = source;
        (_config, _service, _factory, _callback, _logger) = (config, service, factory, callback, logger);
        // Subscribed after the fields are set, because the handler uses them and a value delivered
        // during Subscribe would otherwise find them null.
        config.Notifications.Subscribe(all =>
        {
            // Ordinal order by id makes the scheduling order independent of the record's order and
            // the current culture.
            _kept = [.. all.Where(c => EqualityComparer<TSource>.Default.Equals(c.Source, source)).OrderBy(c => c.Id, StringComparer.Ordinal)];
            ReschedulePushNotifications().FireAndForget(e => _logger.Error(e, "ReschedulePushNotifications > exception:"));
        }).AddTo(disposer);
    }

    public TSource Source { get; }

    public IReadOnlyReactiveProperty<bool> PushNotificationsInitialized => _service.Initialized;

    /// <summary>
    /// Ids are recomputed from the kept configurations, not remembered from scheduling. Disabled
    /// entries are included, so one that was just switched off is cancelled as well.
    /// </summary>
    public void CancelPushNotifications() => _service.Cancel([.. _kept.SelectMany(_factory.GetPushNotificationIds)]);

    public async Task ReschedulePushNotifications()
    {
        CancelPushNotifications();
        foreach (var config in _kept.Where(c => c.Enabled).ToArray())
        {
            foreach (var notification in await _factory.Create(config, _config.ConfigId.Value).ConfigureAwait(true))
            {
                // A refused notification is passed over without a callback. An exception from the
                // callback ends the pass, leaves the rest unscheduled and surfaces through the
                // returned task.
                if (_service.Schedule(notification))
                    await _callback.Invoke(notification).ConfigureAwait(true);
            }
        }
    }
}
