using Pyrelane.Game.Chests.Data;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>The chest tables as the draw reads them.</summary>
public sealed class GameCollectibleChestsData(ICaptainChestData data) : ICollectibleChestsData<int>
{
    public int PartsInChest(int chestId) => data.GetPartsInChest(chestId);

    public int DifferentPartsAmount(int chestId) => data.GetDifferentPartAmount(chestId);
}
