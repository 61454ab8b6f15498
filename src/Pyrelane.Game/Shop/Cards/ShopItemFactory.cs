using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>Makes the card of a package for a section, with the controller its kind calls for.</summary>
public interface IShopItemFactory
{
    /// <exception cref="ArgumentOutOfRangeException">No card is made for the package's kind.</exception>
    IShopItemView CreateIapShopItemView(int iapId, ShopSection shopSection, IDisposer disposer);

    /// <exception cref="ArgumentOutOfRangeException">No card is made for the package's kind.</exception>
    IShopItemView CreateIgpShopItemView(int igpId, ShopSection shopSection, IDisposer disposer);
}

/// <summary>Chooses the card by the package's kind among the card makers bound in the scope; one maker per kind.</summary>
public sealed class ShopItemFactory(
    IIapProductCatalogue iaps, IIgpProductCatalogue igps, IEnumerable<IIapShopItemCardMaker> iapCards,
    IEnumerable<IIgpShopItemCardMaker> igpCards) : IShopItemFactory
{
    private readonly Dictionary<IapType, IIapShopItemCardMaker> _iapCards = iapCards.ToDictionary(static m => m.IapType);
    private readonly Dictionary<IgpType, IIgpShopItemCardMaker> _igpCards = igpCards.ToDictionary(static m => m.IgpType);

    public IShopItemView CreateIapShopItemView(int iapId, ShopSection shopSection, IDisposer disposer)
    {
        var type = iaps.GetIapType(iapId);
        return _iapCards.TryGetValue(type, out var maker)
            ? maker.Create(iapId, shopSection, disposer)
            : throw new ArgumentOutOfRangeException(nameof(iapId), type, $"No shop card for package {iapId}");
    }

    public IShopItemView CreateIgpShopItemView(int igpId, ShopSection shopSection, IDisposer disposer)
    {
        var type = igps.GetIgpType(igpId);
        return _igpCards.TryGetValue(type, out var maker)
            ? maker.Create(igpId, shopSection, disposer)
            : throw new ArgumentOutOfRangeException(nameof(igpId), type, $"No shop card for package {igpId}");
    }
}
