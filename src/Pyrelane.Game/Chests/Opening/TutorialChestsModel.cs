using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shell.Flags;

namespace Pyrelane.Game.Chests.Opening;

/// <summary>
/// The one-time chest of fixed cards that the captain lesson offers. The offer itself is not saved, but its opening
/// is, so a lesson that comes back at a later start never gives the chest again.
/// </summary>
public interface ITutorialChestsModel
{
    IReactiveProperty<IOptional<TutorialChestType>> AvailableTutorialChest { get; }

    /// <summary>True once the lesson's chest has been opened in this game.</summary>
    IReadOnlyReactiveProperty<bool> TutorialChestOpened { get; }

    /// <summary>Opens the offered chest; without an offer it does nothing.</summary>
    void PurchaseTutorialChest();
}

/// <inheritdoc cref="ITutorialChestsModel"/>
public sealed class TutorialChestsModel : ITutorialChestsModel
{
    private readonly ICaptainChestData _chests;
    private readonly IGameItemCollectionModel _items;
    private readonly IOpenChestFeedbackModel _feedback;
    private readonly IOccursOncePersistence _flags;

    public TutorialChestsModel(
        ICaptainChestData chests, IGameItemCollectionModel items, IOpenChestFeedbackModel feedback, IOccursOncePersistence flags, IDisposer disposer)
    {
        _chests = chests;
        _items = items;
        _feedback = feedback;
        _flags = flags;
        AvailableTutorialChest = new ReactiveProperty<IOptional<TutorialChestType>>(Optional.Empty<TutorialChestType>()).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<TutorialChestType>> AvailableTutorialChest { get; }

    public IReadOnlyReactiveProperty<bool> TutorialChestOpened => _flags.TutorialChestOpened;

    public void PurchaseTutorialChest()
    {
        if (AvailableTutorialChest.Value.IsNotPresent)
            return;
        if (_flags.TutorialChestOpened.Value)
        {
            AvailableTutorialChest.Value = Optional.Empty<TutorialChestType>();
            return;
        }

        var rewards = _chests.GetTutorialChestRewards(AvailableTutorialChest.Value.ValueOr(TutorialChestType.InitialTutorialChest));
        var cards = _items.OfType(GameItemType.CaptainCards).ToDictionary(static i => i.SubType);
        var missing = rewards.FirstOrDefault(r => !cards.ContainsKey(r.CaptainId));
        if (missing is not null)
            throw new KeyNotFoundException($"The tutorial chest names captain {missing.CaptainId}, who has no card item");
        foreach (var reward in rewards)
            cards[reward.CaptainId].AddAmount(reward.Amount);
        _flags.TutorialChestOpened.Value = true;
        AvailableTutorialChest.Value = Optional.Empty<TutorialChestType>();
        _feedback.PublishChestOpened(0, [.. rewards.Select(static r => new CollectibleGain<int>(r.CaptainId, r.Amount))]);
    }
}
