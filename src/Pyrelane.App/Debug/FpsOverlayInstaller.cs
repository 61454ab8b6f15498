using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cheats;

namespace Pyrelane.App.Debug;

/// <summary>
/// In a debug build, the frame-rate overlay on the game's interface, and its switch among the performance options once
/// the developer console is bound before it; in any other build, nothing.
/// </summary>
public sealed class FpsOverlayInstaller(IBuildInfoProvider buildInfo) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        if (!buildInfo.IsDebugBuild)
            return;
        scope.Bind<FpsProfilerView>().AsSelf().NonLazy();
        // A container cannot be made without the console it joins.
        if (scope.HasBinding<ICheatConsole>())
            scope.BindCheats<FpsOverlayCheats>(buildInfo);
    }
}
