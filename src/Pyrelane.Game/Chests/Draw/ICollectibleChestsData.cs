namespace Pyrelane.Game.Chests.Draw;

/// <summary>How many parts a chest holds and over how many collectibles it spreads them.</summary>
public interface ICollectibleChestsData<in TIdentifier>
{
    int PartsInChest(TIdentifier chestId);

    int DifferentPartsAmount(TIdentifier chestId);
}
