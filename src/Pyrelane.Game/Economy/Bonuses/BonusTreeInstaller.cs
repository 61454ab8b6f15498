using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>Binds the bonus tree into the level scope; the tree is built when first provided.</summary>
public sealed class BonusTreeInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<BonusTree>().AsInterfaces();
        scope.Bind<BonusNodeProvider>().AsInterfaces();
        scope.Bind<BonusTreeBuilder>().AsInterfacesAndSelf();
    }
}
