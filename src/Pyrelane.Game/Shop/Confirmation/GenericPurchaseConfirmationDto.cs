using Pyrelane.Art.Icons;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Confirmation;

/// <summary>What a gem purchase asks the player to confirm: a picture, a description already in the player's language, and the package.</summary>
public sealed record GenericPurchaseConfirmationDto(IconName? Image, string DescriptionText, IIgpPackageModel IgpPackageModel);
