using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items;

/// <summary>The held amounts of the saved game items, over the loaded savegame's section.</summary>
public sealed class GameItemsSavegameInstaller(GameItemCollectionSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<int, GameItemPersistence>();
        scope.Bind<GameItemPersistencePool>().AsInterfaces();
    }
}
