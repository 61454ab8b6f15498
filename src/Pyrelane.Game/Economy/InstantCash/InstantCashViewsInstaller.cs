using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Extensions;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The instant-cash panel's view, made once for the game.</summary>
public sealed class InstantCashViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new InstantCashAdPanelView());
}
