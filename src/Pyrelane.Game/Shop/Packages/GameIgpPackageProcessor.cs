using Pyrelane.Game.Items;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Hands the package's items to the game's grants; gem-priced packages are all consumable.</summary>
public sealed class GameIgpPackageProcessor(IGameItemProcessorFacade<GameItemType> grants) : IIgpPackageProcessor
{
    public void Process(IgpPackage package)
    {
        if (package.ProductType != StoreProductType.Consumable)
            throw new ArgumentOutOfRangeException(nameof(package), package.ProductType, "Gem-priced packages are consumable");
        grants.Process(package.RewardItems);
    }
}
