using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// Fills the savegame scope: its owners, the savegame loaded while binding, and, only when one loaded, its schedule,
/// services and the features' sections. A rejected load leaves the scope nearly empty behind the error panel, and the
/// scene chain, never told of a load, goes no further.
/// </summary>
public sealed class SavegameSceneInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindDisposers(DisposerType.Savegame);
        if (scope.Install<SavegameInstaller>().Loaded is null)
            return;
        scope.Install<PersistenceInstaller>();
        // The console's cash options, over the sections just bound, where a debug build has the console: it is a
        // developer's tool, bound in the game root of debug builds only.
        if (scope.HasBinding<Game.Cheats.ICheatConsole>())
            scope.Install<Game.Cheats.Containers.CashCheatsInstaller>();
    }
}
