/*
 * Binds the player statistics' persistence with the given savegame object, so changed counts are
 * written into that instance.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics;

/// <summary>The savegame's player statistics.</summary>
public sealed class AnalyticsSavegameInstaller(PlayerStatisticsSavegame statistics) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.Bind<PlayerStatisticsPersistence>().AsInterfaces().WithArguments(statistics);
}
