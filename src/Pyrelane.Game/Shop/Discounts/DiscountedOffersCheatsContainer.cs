using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>Makes either discounted offer at once, as its rule would when it holds, to see it without playing there.</summary>
[CheatCategory("DiscountedOffers")]
public sealed class DiscountedOffersCheatsContainer(IDisposer disposer, IEnumerable<IDiscountedOfferCheatModifier> triggers)
    : AbstractCheatContainer(disposer)
{
    public const int K_NoAdsOfferIapId = 6;
    public const int K_ComboDiscountedOfferIapId = 7;

    private readonly IReadOnlyList<IDiscountedOfferCheatModifier> _discountedOfferCheatModifiers = [.. triggers];

    [CheatOption]
    public void EnableNoAdsDiscount() => Trigger(K_NoAdsOfferIapId);

    [CheatOption]
    public void EnableComboDiscount() => Trigger(K_ComboDiscountedOfferIapId);

    private void Trigger(int iapId) => _discountedOfferCheatModifiers.FirstOrDefault(t => t.IapId == iapId)?.TriggerOffer();
}
