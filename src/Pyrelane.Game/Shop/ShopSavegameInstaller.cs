using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop;

/// <summary>What the player bought, over the loaded savegame's purchase record.</summary>
public sealed class ShopSavegameInstaller(Items.IapSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.Bind<IapPackageCollectionPersistence>().AsInterfaces();
    }
}
