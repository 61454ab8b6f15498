using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.VarnwickPerks;

/// <summary>The game's side of the partner offer in a level scope: its three providers, its start-up popup and the tracking answer.</summary>
public sealed class VarnwickPerksClientInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<VarnwickPerksClientEvents>().AsInterfacesAndSelf();
        scope.Bind<VarnwickPerksClientUiProvider>().AsInterfaces();
        scope.Bind<VarnwickPerksClientServicesProvider>().AsInterfaces();
        scope.Bind<VarnwickPerksTrackingAuthorization>().AsInterfaces();
        scope.BindFactory<VarnwickPerksPopupEntry>();
        scope.Bind<VarnwickPerksGameStartPopupTrigger>().AsInterfaces();
    }
}
