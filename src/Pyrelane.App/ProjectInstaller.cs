/*
 * Builds the bindings that live for the whole run, from the host's engine objects and the
 * platform. The foundation goes in first, then the host's pieces, then the installers for the
 * shell, backend, privacy, analytics, ads and store. A single connectivity switch is shared by
 * foundation and backend, and one list collects settings problems until it is logged.
 */
using Pyrelane.App.OutsideServices;
using Pyrelane.App.Privacy;
using Pyrelane.Foundation.Composition;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.App;

/// <summary>The project scope: the foundation, the host's engine pieces and the shell's project services.</summary>
public sealed class ProjectInstaller(GameHost host, GamePlatform platform) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        host.Engine.TargetFrameRate = -1;
        // A platform that already brings a ConnectivitySwitch keeps it, so flipping that switch
        // reaches both the foundation and the backend; any other reachability source is wrapped
        // once.
        var connectivity = platform.Reachability as ConnectivitySwitch ?? new ConnectivitySwitch(platform.Reachability);
        scope.Install(new FoundationInstaller(new FoundationPlatform(
            host.Frames, platform.Console, platform.Seed, platform.Application, platform.Preferences,
            new BuildDataAssets(platform.Assets, platform.Application),
            connectivity)));
        scope.BindInstance(host).AsSelf();
        scope.BindInstance(platform).As<IDeviceTimeZone>();
        scope.BindInstance(host.Engine).AsSelf();
        scope.BindInstance(host.Engine.Scenes).AsSelf();
        scope.BindInstance(host.Interface).AsSelf();
        scope.BindInstance(host.Input).AsSelf();
        scope.Bind<EngineTiming>().AsInterfaces();
        scope.Bind<EnginePathfindingBudget>().AsInterfaces();
        scope.Bind<HostQuitter>().AsInterfaces();
        scope.BindInstance(host.Engine.Tweens).AsSelf();
        // RouterBackKey subscribes to the input router in its constructor, so it must be built at
        // once to hear presses before anything asks for it.
        scope.Bind<RouterBackKey>().AsInterfaces().NonLazy();
        // Every entry of the settings file that breaks its rule is said once in the log, whichever installer read it.
        var settingsProblems = new List<string>();
        scope.Install(new ShellProjectInstaller(NullIfEmpty(ServiceSettings.Load(platform.DataFolder).StorePlatform)));
        scope.Install(new BackendProjectInstaller(platform, connectivity, settingsProblems));
        scope.Install(new PrivacyProjectInstaller(host.Interface));
        scope.Install(new AnalyticsProjectInstaller(platform, host.Frames, settingsProblems));
        // This has to follow the installers that fill the list. Two installers reporting the same
        // line give one warning, compared by exact characters.
        foreach (var problem in settingsProblems.Distinct(StringComparer.Ordinal))
            platform.Console.Warning(problem);
        scope.Install(new AdsProjectInstaller(platform));
        scope.Install(new StoreProjectInstaller(platform));
        scope.Bind<CameraViewPool>().AsInterfaces();
    }

    /// <summary>
    /// The setting's default is empty and so becomes null, as does "  "; " exclusive " becomes
    /// "exclusive".
    /// </summary>
    private static string? NullIfEmpty(string text) => string.IsNullOrWhiteSpace(text) ? null : text.Trim();
}
