/*
 * Numbers the kinds of real-money package from 1, so a default value of 0 matches no kind.
 */
namespace Pyrelane.Game.Shop.Packages;

/// <summary>The kinds of real-money package.</summary>
public enum IapType
{
    NoAds = 1,
    IdleTimeExtension = 2,
    PermanentIncomeBoost = 3,
    Gems = 4,
    ComboOffer = 5,
    PremiumCaptain = 6,
    Followup = 7,
    EntireEventBoost = 8,
    DoubleGemsPack = 9,
    DiscountedOffer = 10,
}
