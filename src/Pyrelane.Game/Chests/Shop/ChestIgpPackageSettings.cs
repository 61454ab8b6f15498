namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// A chest sold for gems; while the captain lesson offers its free chest, or the store-exclusive offer stands, this
/// package's card gives that one.
/// </summary>
public sealed record ChestIgpPackageSettings(int IgpId, bool ReplacedByTutorialChest, bool ReplacedByPlatformExclusiveOffer = false);
