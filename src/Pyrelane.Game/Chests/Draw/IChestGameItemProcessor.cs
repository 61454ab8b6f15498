namespace Pyrelane.Game.Chests.Draw;

/// <summary>Opens one chest: draws its cards, adds them to the captains and announces the opening.</summary>
public interface IChestGameItemProcessor
{
    void Process(int chestId);
}
