using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;

namespace Pyrelane.App.Debug;

/// <summary>
/// In a debug build, the frame-rate overlay on the game's interface, which the performance options switch on and off;
/// in any other build, nothing.
/// </summary>
public sealed class FpsOverlayInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!buildInfo.IsDebugBuild)
            return;
        scope.Bind<FpsProfilerView>().AsSelf().As<IFpsOverlay>().NonLazy();
    }
}
