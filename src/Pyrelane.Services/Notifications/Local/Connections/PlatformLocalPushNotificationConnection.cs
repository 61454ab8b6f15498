/*
 * Translates between the service's string ids and notification objects and the platform's integer
 * ids and records. Construction registers the channel and may start the permission routine on the
 * dispatcher; the result lands in Initialized, which the service checks before it schedules.
 * Schedule and Cancel do not check that flag themselves.
 */
using System.Collections;
using System.Globalization;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.Services.Notifications.Permissions;

namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>
/// Drives the system's notifications on one channel: registers the channel when made, asks for the permission when
/// the configuration says so, and turns delivered notifications into intents.
/// </summary>
public sealed class PlatformLocalPushNotificationConnection : ILocalPushNotificationConnection, IDisposable
{
    private readonly ILocalNotificationPlatform _platform;
    private readonly ILocalPushNotificationConfig _config;
    /// <summary>
    /// False while a request is pending or none was started, and after a refusal.
    /// </summary>
    private readonly ReactiveProperty<bool> _initialized = new(false);
    private readonly IObservable<ILocalPushNotificationIntent> _received;

    public PlatformLocalPushNotificationConnection(
        ILocalNotificationPlatform platform, ILocalPushNotificationConfig config, IDispatcher dispatcher)
    {
        _platform = platform;
        _config = config;
        platform.RegisterChannel(new NotificationChannel(config.ChannelId, config.ChannelName, config.ChannelDescription));
        // The routine uses the platform field, so that must be set before this point in case the
        // dispatcher runs the first step at once.
        if (config.RequestPermissionOnStartup)
            dispatcher.StartCoroutine(RequestAuthorization());
        _received = platform.Received.Select(Convert);
    }

    public IObservable<ILocalPushNotificationIntent> NotificationReceived => _received;

    public IReadOnlyReactiveProperty<bool> Initialized => _initialized;

    /// <summary>
    /// The platform's number becomes culture-independent text, such as 42 to "42", which Cancel can
    /// parse back whatever the device's language.
    /// </summary>
    public string Schedule(ILocalPushNotification notification) =>
        _platform.Send(new PlatformNotification(notification.Title, notification.Text, notification.SmallIcon, notification.LargeIcon,
            notification.FireTime, notification.IntentData), _config.ChannelId).ToString(CultureInfo.InvariantCulture);

    public void Cancel(params IReadOnlyCollection<string> ids)
    {
        var numbers = new List<int>(ids.Count);
        foreach (var id in ids)
        {
            // Ids that are not integers are skipped, so "7" and "x" together cancel only 7.
            if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
                numbers.Add(number);
        }

        // With no readable id the platform is not called at all.
        if (numbers.Count > 0)
            _platform.Cancel(numbers);
    }

    public void CancelAllDisplayed() => _platform.CancelAllDisplayed();

    public IOptional<ILocalPushNotificationIntent> GetLastNotificationIntent() =>
        _platform.GetLastIntent() is { } intent ? Optional.Of(Convert(intent)) : Optional.Empty<ILocalPushNotificationIntent>();

    public PlatformNotificationStatus GetNotificationStatus(int id) => _platform.GetStatus(id);

    public IEnumerator RequestAuthorization()
    {
        var request = _platform.RequestPermission();
        // Hands control back once per step while the request is undecided, so the application
        // keeps running meanwhile.
        while (request.Status == PermissionStatus.Pending)
            yield return null;
        // Any final status but Allowed gives false, so a repeated request can also turn the flag
        // off again.
        _initialized.Value = request.Status == PermissionStatus.Allowed;
    }

    public void Dispose() => _initialized.Dispose();

    private static ILocalPushNotificationIntent Convert(PlatformNotificationIntent intent) => new LocalPushNotificationIntent
    {
        Id = intent.Id.ToString(CultureInfo.InvariantCulture),
        Channel = intent.Channel,
        Title = intent.Title,
        Text = intent.Text,
        IntentData = intent.IntentData,
    };
}
