using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Confirmation;

/// <summary>
/// What a gem purchase asks the player to confirm: a picture, a description already in the player's language, the
/// gem price and whether it can be paid now.
/// </summary>
public sealed record GenericPurchaseConfirmationDto(IconName? Image, string DescriptionText, double Cost, IReadOnlyReactiveProperty<bool> CanPurchase)
{
    /// <summary>The confirmation of a shop package, at its price.</summary>
    public static GenericPurchaseConfirmationDto Of(IconName? image, string descriptionText, IIgpPackageModel package)
    {
        ArgumentNullException.ThrowIfNull(package);
        return new(image, descriptionText, package.Cost, package.CanPurchase);
    }
}
