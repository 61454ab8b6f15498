using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The two idle-cash panels' views, made once for the game.</summary>
public sealed class IdleCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new IdleCashPanelView());
        scope.BindPrefab(static () => new IdleCashGainedPanelView());
    }
}
