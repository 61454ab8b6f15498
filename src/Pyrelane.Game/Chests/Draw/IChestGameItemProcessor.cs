namespace Pyrelane.Game.Chests.Draw;

/// <summary>Opens one chest: draws its cards, adds them to the captains and announces the opening.</summary>
public interface IChestGameItemProcessor
{
    void Process(int chestId);

    /// <summary>Draws one chest's cards and adds them to the captains without announcing the opening.</summary>
    /// <returns>The cards drawn, per captain.</returns>
    IReadOnlyList<CollectibleGain<int>> Grant(int chestId);
}
