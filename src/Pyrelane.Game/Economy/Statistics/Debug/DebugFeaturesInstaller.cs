using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Statistics.Debug;

/// <summary>For a developers' city only: the panel that lays a station's cash-flow model open.</summary>
public sealed class DebugFeaturesInstaller(IBuildInfoProvider build) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!build.IsDebugBuild)
            return;
        scope.Bind<DebugStatsPanelModel>().AsInterfaces();
        scope.Bind<DebugStatsPanelController>().AsSelf().NonLazy();
    }
}
