namespace Pyrelane.Game.Chests.Shop;

/// <summary>Which gem packages are chests the shop sells, and in which order its chest section shows them.</summary>
public interface IChestShopConfig
{
    /// <summary>The chest section's packages, in order.</summary>
    IReadOnlyList<ChestIgpPackageSettings> Packages { get; }

    /// <summary>The chests sales sell at a discount, each shown in its sale's section.</summary>
    IReadOnlyList<ChestIgpPackageSettings> DiscountEventPackages { get; }

    /// <summary>The settings of a chest package, in the chest section or a sale's.</summary>
    bool TryGetChestIgpOfferSettings(int igpId, out ChestIgpPackageSettings settings);

    /// <summary>The package of the first chest the captain lesson's free chest stands in for.</summary>
    /// <exception cref="InvalidOperationException">No chest is marked for it.</exception>
    int GetTutorialChestIgpId();
}

/// <inheritdoc cref="IChestShopConfig"/>
public sealed class ChestShopConfig(
    IReadOnlyList<ChestIgpPackageSettings> packages, IReadOnlyList<ChestIgpPackageSettings>? discountEventPackages = null) : IChestShopConfig
{
    private Dictionary<int, ChestIgpPackageSettings>? _byId;

    public IReadOnlyList<ChestIgpPackageSettings> Packages => packages;

    public IReadOnlyList<ChestIgpPackageSettings> DiscountEventPackages { get; } = discountEventPackages ?? [];

    public bool TryGetChestIgpOfferSettings(int igpId, out ChestIgpPackageSettings settings) =>
        (_byId ??= packages.Concat(DiscountEventPackages).ToDictionary(static p => p.IgpId)).TryGetValue(igpId, out settings!);

    public int GetTutorialChestIgpId() =>
        packages.FirstOrDefault(static p => p.ReplacedByTutorialChest)?.IgpId
        ?? throw new InvalidOperationException("No chest package is replaced by the tutorial chest");

    /// <summary>
    /// The small, medium, advanced, huge and mega chests; the medium one is the captain lesson's and the store-exclusive
    /// offer's. Sales sell the huge and mega chests: Black Friday 70 and 71, Christmas 72 and 73, the weekend sale 74 and 75 (the mega
    /// chest at a quarter of its price).
    /// </summary>
    public static ChestShopConfig Shipped { get; } = new(
    [
        new(IgpId: 20, ReplacedByTutorialChest: false),
        new(IgpId: 2, ReplacedByTutorialChest: true, ReplacedByPlatformExclusiveOffer: true),
        new(IgpId: 21, ReplacedByTutorialChest: false),
        new(IgpId: 22, ReplacedByTutorialChest: false),
        new(IgpId: 23, ReplacedByTutorialChest: false),
    ],
    [.. new[] { 70, 71, 72, 73, 74, 75 }.Select(static id => new ChestIgpPackageSettings(IgpId: id, ReplacedByTutorialChest: false))]);
}
