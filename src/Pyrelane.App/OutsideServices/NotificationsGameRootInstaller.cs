using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Notifications;
using Pyrelane.Services.Notifications.Configuration;
using Pyrelane.Services.Notifications.Local;
using Pyrelane.Services.Notifications.Local.Messages;
using Pyrelane.StandIns.Notifications;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The game root's local notifications over the local notification platform, which keeps its pending entries in a
/// file of the data folder so they outlive the run.
/// </summary>
public sealed class NotificationsGameRootInstaller(GamePlatform platform, FrameDriver frames) : IInstaller
{
    public const string PendingFileName = "notifications.json";

    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(PushNotificationConfig.Shipped).As<ILocalPushNotificationConfig>().As<ILocalPushNotificationContentProvider>();
        scope.BindMethod(_ => new NotificationPlatformStandIn(Path.Combine(platform.DataFolder, PendingFileName), frames.Clock, frames.Post))
            .AsInterfacesAndSelf();
        scope.Install(new PushNotificationInstaller());
    }
}
