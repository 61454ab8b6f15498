using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The instant-cash panel's view, made once for the game.</summary>
public sealed class InstantCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindTemplate(static () => new InstantCashAdPanelView());
}
