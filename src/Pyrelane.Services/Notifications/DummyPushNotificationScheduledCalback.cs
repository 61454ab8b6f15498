using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

/// <summary>The callback of a feature that needs none.</summary>
public sealed class DummyPushNotificationScheduledCalback : IPushNotificationScheduledCallback
{
    public Task Invoke(ILocalPushNotification notification) => Task.CompletedTask;
}
