namespace Pyrelane.Game.Chests.Shop;

/// <summary>Which gem packages are chests the shop sells, and in which order its chest section shows them.</summary>
public interface IChestShopConfig
{
    IReadOnlyList<ChestIgpPackageSettings> Packages { get; }

    bool TryGetChestIgpOfferSettings(int igpId, out ChestIgpPackageSettings settings);

    /// <summary>The package of the first chest the captain lesson's free chest stands in for.</summary>
    /// <exception cref="InvalidOperationException">No chest is marked for it.</exception>
    int GetTutorialChestIgpId();
}

/// <inheritdoc cref="IChestShopConfig"/>
public sealed class ChestShopConfig(IReadOnlyList<ChestIgpPackageSettings> packages) : IChestShopConfig
{
    private Dictionary<int, ChestIgpPackageSettings>? _byId;

    public IReadOnlyList<ChestIgpPackageSettings> Packages => packages;

    public bool TryGetChestIgpOfferSettings(int igpId, out ChestIgpPackageSettings settings) =>
        (_byId ??= packages.ToDictionary(static p => p.IgpId)).TryGetValue(igpId, out settings!);

    public int GetTutorialChestIgpId() =>
        packages.FirstOrDefault(static p => p.ReplacedByTutorialChest)?.IgpId
        ?? throw new InvalidOperationException("No chest package is replaced by the tutorial chest");

    /// <summary>The small, medium, advanced, huge and mega chests; the medium one is the captain lesson's and the store-exclusive offer's.</summary>
    public static ChestShopConfig Shipped { get; } = new(
    [
        new(IgpId: 20, ReplacedByTutorialChest: false),
        new(IgpId: 2, ReplacedByTutorialChest: true, ReplacedByPlatformExclusiveOffer: true),
        new(IgpId: 21, ReplacedByTutorialChest: false),
        new(IgpId: 22, ReplacedByTutorialChest: false),
        new(IgpId: 23, ReplacedByTutorialChest: false),
    ]);
}
