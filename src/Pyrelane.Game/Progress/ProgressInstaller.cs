/*
 * Binds ProgressModel by its interfaces, so consumers ask for IProgressModel or
 * IActiveCityIdProvider.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Progress;

/// <summary>The level's progress model.</summary>
public sealed class ProgressInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<ProgressModel>().AsInterfaces();
}
