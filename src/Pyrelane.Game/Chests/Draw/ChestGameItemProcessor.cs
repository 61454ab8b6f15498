using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>
/// Opens a chest once per unit of a reward's amount (1.5 opens two). Each opening is drawn whole before any card is
/// added, so a failing draw grants nothing of that opening; the cards are added before the opening is announced, so
/// its presentation shows the new totals.
/// </summary>
public sealed class ChestGameItemProcessor(
    GameUpgradeableCollectiblesProvider candidates, ICaptainChestData chests, IGameItemCollectionModel items,
    IOpenChestFeedbackModel feedback, IRandomProvider random, IMVPLogger logger)
    : IConcreteGameItemProcessor<GameItemType>, IChestGameItemProcessor
{
    private static readonly CaptainRarity[] _rarities = Enum.GetValues<CaptainRarity>();
    private readonly CollectibleGenerator<CaptainCollectible, int, int, CaptainRarity> _generator = new(_rarities, random);
    private readonly RandomCollectibleRarityProviderService<CaptainRarity> _rarity = new(new RandomRangeProviderService(random), _rarities);
    private readonly GameCollectibleChestsData _chestsData = new(chests);

    public GameItemType GameItemType => GameItemType.Chests;

    public void Process(IRewardItem<GameItemType> item)
    {
        ArgumentNullException.ThrowIfNull(item);
        for (var opened = 0; item.Amount > opened; opened++)
            Process(item.SubType);
    }

    public void Process(int chestId) => feedback.PublishChestOpened(chestId, Grant(chestId));

    public IReadOnlyList<CollectibleGain<int>> Grant(int chestId)
    {
        var strategy = new RandomCollectiblesPerRarityStrategy<CaptainCollectible, int, int, CaptainRarity>(
            [.. chests.GetRollConditions(chestId)], _rarity, _chestsData, _rarities,
            message => logger.Log(LogLevel.Error, message, null, null));
        var gains = _generator.GenerateCollectibles(chestId, strategy, candidates);
        var cards = items.OfType(GameItemType.CaptainCards).ToDictionary(static i => i.SubType);
        foreach (var gain in gains)
            cards[gain.Identifier].AddAmount(gain.AmountParts);
        return gains;
    }
}
