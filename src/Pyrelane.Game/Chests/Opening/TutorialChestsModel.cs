using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>The one-time chest of fixed cards that the captain lesson offers; it is not saved.</summary>
public interface ITutorialChestsModel
{
    IReactiveProperty<IOptional<TutorialChestType>> AvailableTutorialChest { get; }

    /// <summary>Opens the offered chest; without an offer it does nothing.</summary>
    void PurchaseTutorialChest();
}

/// <inheritdoc cref="ITutorialChestsModel"/>
public sealed class TutorialChestsModel : ITutorialChestsModel
{
    private readonly ICaptainChestData _chests;
    private readonly IGameItemCollectionModel _items;
    private readonly IOpenChestFeedbackModel _feedback;

    public TutorialChestsModel(ICaptainChestData chests, IGameItemCollectionModel items, IOpenChestFeedbackModel feedback, IDisposer disposer)
    {
        _chests = chests;
        _items = items;
        _feedback = feedback;
        AvailableTutorialChest = new ReactiveProperty<IOptional<TutorialChestType>>(Optional.Empty<TutorialChestType>()).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<TutorialChestType>> AvailableTutorialChest { get; }

    public void PurchaseTutorialChest()
    {
        if (AvailableTutorialChest.Value.IsNotPresent)
            return;
        var rewards = _chests.GetTutorialChestRewards(AvailableTutorialChest.Value.ValueOr(TutorialChestType.InitialTutorialChest));
        var cards = _items.OfType(GameItemType.CaptainCards).ToDictionary(static i => i.SubType);
        var missing = rewards.FirstOrDefault(r => !cards.ContainsKey(r.CaptainId));
        if (missing is not null)
            throw new KeyNotFoundException($"The tutorial chest names captain {missing.CaptainId}, who has no card item");
        foreach (var reward in rewards)
            cards[reward.CaptainId].AddAmount(reward.Amount);
        AvailableTutorialChest.Value = Optional.Empty<TutorialChestType>();
        _feedback.PublishChestOpened(0, [.. rewards.Select(static r => new CollectibleGain<int>(r.CaptainId, r.Amount))]);
    }
}
