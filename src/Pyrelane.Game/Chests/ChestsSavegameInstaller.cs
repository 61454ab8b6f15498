using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Exclusive;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Chests;

/// <summary>Whether the store-exclusive free chest was taken, over the loaded savegame's record.</summary>
public sealed class ChestsSavegameInstaller(PlatformExclusiveLimitedOfferSavegame record) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(record);
        scope.Bind<PlatformExclusiveOfferPersistence>().AsInterfaces();
    }
}
