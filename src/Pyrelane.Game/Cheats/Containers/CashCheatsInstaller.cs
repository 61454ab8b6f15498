using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.Privacy;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// In debug builds, the savegame scope's console containers: the cash cheats, where the currencies live, the consent
/// report, and the device wipe, which needs the savegame's schedule and files.
/// </summary>
public sealed class CashCheatsInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindCheats<CashCheatsContainer>(buildInfo);
        // Developer's tools: each joins where the outside service it works on is bound.
        if (scope.HasBinding<IDataPrivacyService>())
            scope.BindCheats<DataPrivacyCheatContainer>(buildInfo);
        if (!buildInfo.IsDebugBuild || !scope.HasBinding<IKeelsonAPI>() || !scope.HasBinding<HttpClient>())
            return;
        scope.Bind<DeviceWipe>().AsSelf();
        scope.BindCheats<KeelsonCheatContainer>(buildInfo);
    }
}
