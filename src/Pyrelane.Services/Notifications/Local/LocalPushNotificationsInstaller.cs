using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Notifications.Local.Connections;

namespace Pyrelane.Services.Notifications.Local;

/// <summary>Binds the notification package into the game-root scope; the scope must hold the configuration and the platform.</summary>
public sealed class LocalPushNotificationsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<DefaultLocalPushNotificationsStorage>().AsInterfacesAndSelf();
        scope.Bind<LocalPushNotificationPersistence>().AsInterfacesAndSelf();
        scope.Bind<LocalPushNotificationsPermissionModel>().AsInterfacesAndSelf();
        scope.Bind<LocalPushNotificationConnectionFactory>().AsInterfacesAndSelf();
        scope.Bind<LocalPushNotificationService>().AsInterfacesAndSelf();
    }
}
