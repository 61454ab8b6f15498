using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shop.Captains;

/// <summary>A level's premium captain cards, which show the captain's full-screen offer.</summary>
public sealed class CaptainShopInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<int, CaptainsShopItemView, Purchasing.IIapProcessStrategy, CaptainShopItemController>();
        scope.Bind<CaptainShopItemCardMaker>().AsInterfaces();
    }
}
