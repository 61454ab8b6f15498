/*
 * Builds a chest's description from its roll conditions and part count on first request, and keeps
 * it by chest id for later ones. Later changes to that data do not reach a description already
 * built.
 */
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>Describes a chest's contents from its table, once per chest.</summary>
public interface IChestVisualResourcesProvider
{
    IChestContentDescriptionData GetChestDescription(int chestId);
}

/// <inheritdoc cref="IChestVisualResourcesProvider"/>
public sealed class ChestVisualResourcesProvider(ICaptainChestData chests, ILocalizationService localization) : IChestVisualResourcesProvider
{
    private readonly Dictionary<int, IChestContentDescriptionData> _descriptions = [];

    public IChestContentDescriptionData GetChestDescription(int chestId)
    {
        if (_descriptions.TryGetValue(chestId, out var known))
            return known;
        // Rarities without a condition stay at zero, which hides their label: a single condition
        // of 10 rare cards leaves epic at 0.
        var guaranteed = Enum.GetValues<CaptainRarity>().ToDictionary(static r => r, static _ => 0);
        // A later condition of the same rarity replaces an earlier one.
        foreach (var condition in chests.GetRollConditions(chestId))
            guaranteed[condition.Rarity] = condition.MinAmount;
        var description = new ChestContentDescriptionData(chests.GetPartsInChest(chestId), guaranteed, localization);
        // Keeping it across language changes works because the total's text is formatted at each
        // call.
        _descriptions[chestId] = description;
        return description;
    }
}
