using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Messages;

namespace Pyrelane.Services.Notifications;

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
