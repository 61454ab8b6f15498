using Pyrelane.App.Privacy;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.Analytics.OutsideSdk;

namespace Pyrelane.App.OutsideServices;

/// <summary>
/// The game root's share of analytics: the client metadata hears of each savegame the game loads, and the outside
/// analytics SDK starts, its collection following the player's consent and its crash reports the player's account.
/// </summary>
public sealed class AnalyticsGameRootInstaller(FrameDriver frames) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<Game.Analytics.ClientMetadataSavegameHandover>().As<Game.Persistence.Scene.ISavegameDependentService>();
        scope.Install(new Game.Analytics.AnalyticsInstaller());
        scope.Bind<OutsideSdkConsent>().As<IOutsideSdkPrivacy>();
        scope.Bind<OutsideSdkAccount>().As<IOutsideSdkAccount>();
        scope.Bind<OutsideAnalyticsService>().AsInterfaces().NonLazy().WithArguments(frames.UnscaledScheduler);
        scope.Bind<OutsideAnalyticsProvider>().AsInterfaces();
        scope.Bind<MessagingService>().AsInterfaces().WithArguments(frames.UnscaledScheduler);
    }
}
