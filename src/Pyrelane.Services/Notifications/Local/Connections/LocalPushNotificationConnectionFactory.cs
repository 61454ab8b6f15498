/*
 * Puts the choice of connection behind an interface, so the notification service depends on
 * neither the platform nor the channel settings.
 */
using Pyrelane.Foundation.Dispatch;

namespace Pyrelane.Services.Notifications.Local.Connections;

/// <summary>Makes the connection the service uses.</summary>
public interface ILocalPushNotificationConnectionFactory
{
    ILocalPushNotificationConnection Create();
}

/// <summary>Connects over the system's local notifications.</summary>
public sealed class LocalPushNotificationConnectionFactory(
    ILocalNotificationPlatform platform, ILocalPushNotificationConfig config, IDispatcher dispatcher)
    : ILocalPushNotificationConnectionFactory
{
    /// <summary>
    /// Each call registers the channel again and may start another permission request; the caller
    /// disposes the result.
    /// </summary>
    public ILocalPushNotificationConnection Create() => new PlatformLocalPushNotificationConnection(platform, config, dispatcher);
}
