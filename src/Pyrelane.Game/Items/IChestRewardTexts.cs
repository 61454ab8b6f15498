using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Items;

/// <summary>A chest reward's names and closed picture, given by the chests from their own settings.</summary>
public interface IChestRewardTexts
{
    string GetName(int chestId);

    string GetLongName(int chestId);

    IconName GetClosedSprite(int chestId);
}
