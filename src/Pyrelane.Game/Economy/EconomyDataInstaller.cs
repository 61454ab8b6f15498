using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;

namespace Pyrelane.Game.Economy;

/// <summary>
/// The game root's readers of the shared tables of timed and permanent boosts and of the idle-time extensions, so each
/// is read at most once a run. Installed after the game data, whose table loader they read through.
/// </summary>
public sealed class EconomyDataInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<IdleItemExtensionData>().AsInterfaces();
        scope.Bind<PermanentIncomeBoostData>().AsInterfaces();
        scope.Bind<TimedBoostData>().AsInterfaces();
    }
}
