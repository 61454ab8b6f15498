using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Offline.Panels;

/// <summary>The two idle-cash panels' views, made once for the game.</summary>
public sealed class IdleCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new IdleCashPanelView());
        scope.BindTemplate(static () => new IdleCashGainedPanelView());
    }
}
