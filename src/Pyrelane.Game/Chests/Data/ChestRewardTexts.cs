/*
 * Answers reward-text queries from the chest settings; the config supplies the short name and
 * picture, while the long name is translated here at each call.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Game.Items;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Chests.Data;

/// <inheritdoc cref="IChestRewardTexts"/>
public sealed class ChestRewardTexts(IChestsConfig chests, ILocalizationService localization) : IChestRewardTexts
{
    public string GetName(int chestId) => chests.GetName(chestId);

    public string GetLongName(int chestId) => chests.GetChestSettings(chestId).LongName(localization);

    public IconName GetClosedSprite(int chestId) => chests.GetClosedSprite(chestId);
}
