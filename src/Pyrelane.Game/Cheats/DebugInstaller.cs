using Pyrelane.Engine.Input;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Services.Ads;
using Pyrelane.Services.LiveOps.ServerClock;
using Pyrelane.Services.Notifications.Local;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// The developer tools of the game root, installed last and in debug builds only: the loading-time profiler, the
/// console (with its view when the scope has an interface, and F1 when it has the input router) and the containers whose
/// features live for the whole run, the outside services' among them. Any other build binds nothing here.
/// </summary>
public sealed class DebugInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!buildInfo.IsDebugBuild)
            return;
        scope.Bind<LoadingTimeProfiler>().AsInterfaces().NonLazy();
        scope.Bind<CheatConsole>().AsInterfacesAndSelf();
        // A developer's tool, so it fits what the scope has: a headless check builds the console without a screen.
        if (scope.HasBinding<InterfaceRoot>())
            scope.Bind<CheatConsoleController>().AsInterfacesAndSelf().NonLazy();
        if (scope.HasBinding<InputRouter>())
            scope.Bind<CheatConsoleHotkey>().AsInterfaces();
        scope.BindCheats<TimeCheatsContainer>(buildInfo);
        scope.BindCheats<LocalizationCheatsContainer>(buildInfo);
        scope.BindCheats<SafeAreaCheatsContainer>(buildInfo);
        scope.BindCheats<PerformanceCheatContainer>(buildInfo);
        // The outside services' containers join where the scope has those services.
        if (scope.HasBinding<IServerTimeProvider>())
            scope.BindCheats<ServerTimeCheatContainer>(buildInfo);
        if (scope.HasBinding<ILocalPushNotificationService>())
            scope.BindCheats<PushNotificationCheatContainer>(buildInfo);
        if (scope.HasBinding<IMediationSdk>())
            scope.BindCheats<MediationCheatContainer>(buildInfo);
        scope.BindCheats<CrashReportsCheatContainer>(buildInfo);
    }
}
