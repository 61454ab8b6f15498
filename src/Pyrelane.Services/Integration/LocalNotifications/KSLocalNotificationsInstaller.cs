using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Integration.ConditionEvaluation;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.Notifications.Local;

namespace Pyrelane.Services.Integration.LocalNotifications;

/// <summary>
/// Binds the notifications the backend schedules: the factory, the cache, the scheduler, the maker of one entry's
/// notification and the service. Needs the device's notification service and its permission, and an
/// <see cref="ILocalNotificationLocalizer"/>, from the same scope.
/// </summary>
public sealed class KSLocalNotificationsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindMethod(s => new LocalNotificationDtoFactory(s.Resolve<IDeviceTimeZone>())).AsSelf();
        scope.BindMethod(s => new LocalNotificationsCache(
            s.Resolve<IKSClientStorage>(), s.Resolve<LocalNotificationDtoFactory>(), s.Resolve<IWallClock>())).AsSelf();
        scope.BindMethod<ILocalNotificationsScheduler>(s => new LocalNotificationsScheduler(
            s.Resolve<ILocalPushNotificationService>(), s.Resolve<ILocalPushNotificationsPermissionModel>(),
            s.Resolve<LocalNotificationsCache>(), s.Resolve<LocalNotificationDtoFactory>(), s.Resolve<ILocalNotificationLocalizer>(),
            s.Resolve<IDataPlatformRelay>()));
        scope.BindMethod(s => new LocalNotification.Factory(
            s.Resolve<ILocalNotificationsScheduler>(), s.Resolve<IConditionsFactory>(), s.Resolve<IDisposer>())).AsSelf();
        scope.BindMethod(s => new LocalNotificationsService(
            s.Resolve<IKeelsonAPI>().RemoteConfig, s.Resolve<ILocalNotificationsScheduler>(), s.Resolve<LocalNotificationDtoFactory>(),
            s.Resolve<LocalNotification.Factory>(), s.Resolve<IDisposer>()))
            .As<ILocalNotificationsService>().As<IKSFeatureIntegration>().AsSelf().NonLazy();
    }
}
