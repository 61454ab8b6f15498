using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// In debug builds, the cash cheats for the savegame scope, where the currencies live, and the device wipe, which
/// needs the savegame's schedule and files.
/// </summary>
public sealed class CashCheatsInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindCheats<CashCheatsContainer>(buildInfo);
        if (!buildInfo.IsDebugBuild || !scope.HasBinding<IKeelsonAPI>() || !scope.HasBinding<HttpClient>())
            return;
        scope.Bind<DeviceWipe>().AsSelf();
        scope.BindCheats<KeelsonCheatContainer>(buildInfo);
    }
}
