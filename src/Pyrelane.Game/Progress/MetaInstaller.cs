using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Progress;

/// <summary>Stamps the savegame's metadata before every full save made while a city is loaded.</summary>
public sealed class MetaInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.Bind<MetaDataModel>().AsInterfacesAndSelf().NonLazy();
}
