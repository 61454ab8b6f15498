/*
 * Derives how many cards one apply may move from two selections, and carries out the move. Setting
 * SelectedRarity looks up that rarity's item as ChoiceCard; whenever the item or the captain
 * changes, Recalculate follows the new pair's amounts and keeps CardsToApply current. A caller
 * picks a rarity, then a captain, takes the application data while both are selected, and passes
 * it to ApplyChoiceCardsToCaptain. That method works from the passed data alone, not from the
 * selection.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>
/// The choice-card flow: the rarity picked, the captain picked for it, and how many cards one apply moves, which
/// never takes the captain past its next level.
/// </summary>
public interface ICaptainChoiceCardFeatureModel
{
    /// <summary>
    /// Written by callers directly; writing an empty value ends the flow and clears the captain as
    /// well.
    /// </summary>
    IReactiveProperty<IOptional<CaptainRarity>> SelectedRarity { get; }

    IReadOnlyReactiveProperty<IOptional<ICaptainModel>> SelectedCaptain { get; }

    IReadOnlyReactiveProperty<int> CardsToApply { get; }

    /// <summary>
    /// Separate from the selection: it only announces a tapped card and keeps no value.
    /// </summary>
    IObservable<CaptainRarity> OnCardInfoSelected { get; }

    /// <exception cref="InvalidOperationException">The choice card is of another rarity than the captain.</exception>
    IReadOnlyList<CollectibleGain<int>> ApplyChoiceCardsToCaptain(CaptainChoiceCardsDto dto);

    /// <exception cref="InvalidOperationException">No captain or no choice card is selected.</exception>
    CaptainChoiceCardsDto GetCurrentChoiceCardApplicationData();

    /// <summary>
    /// Null clears the captain and leaves the rarity as it is.
    /// </summary>
    void SetSelectedCaptain(int? captainId);

    /// <exception cref="InvalidOperationException">No choice-card item of that rarity.</exception>
    IGameItemModel<GameItemType> GetChoiceCardByRarity(CaptainRarity rarity);

    void SetSelectedCardInfo(CaptainRarity rarity);
}

/// <inheritdoc cref="ICaptainChoiceCardFeatureModel"/>
public sealed class CaptainChoiceCardFeatureModel : ICaptainChoiceCardFeatureModel
{
    private readonly IGameItemCollectionModel _items;
    private readonly ICaptainModelPool _captains;
    private readonly ReactiveProperty<IOptional<CaptainRarity>> _rarity;
    private readonly ReactiveProperty<IOptional<ICaptainModel>> _captain;
    private readonly ReactiveProperty<int> _cardsToApply;
    private readonly Subject<CaptainRarity> _cardInfo = new();
    /// <summary>
    /// Holds the one live calculation for the current item and captain.
    /// </summary>
    private readonly ICustomLifecycle _calculation;

    public CaptainChoiceCardFeatureModel(IGameItemCollectionModel items, ICaptainModelPool captains, IDisposer disposer)
    {
        _items = items;
        _captains = captains;
        _rarity = new ReactiveProperty<IOptional<CaptainRarity>>(Optional.Empty<CaptainRarity>()).AddTo(disposer);
        _captain = new ReactiveProperty<IOptional<ICaptainModel>>(Optional.Empty<ICaptainModel>()).AddTo(disposer);
        _cardsToApply = new ReactiveProperty<int>(0).AddTo(disposer);
        _cardInfo.AddTo(disposer);
        _calculation = CustomLifecycle.Create(disposer);
        // A captain is chosen for a rarity, so without a rarity no captain may stay selected.
        _rarity.Where(static r => !r.IsPresent).Subscribe(_ => _captain.Value = Optional.Empty<ICaptainModel>()).AddTo(disposer);
        // The inner Select maps the optional's content, so an empty rarity stays empty and no item
        // is looked up.
        ChoiceCard = _rarity.Select(r => r.Select(GetChoiceCardByRarity)).ToReadOnlyReactiveProperty().AddTo(disposer);
        ChoiceCard.CombineLatest(_captain, static (card, captain) => (card, captain)).Subscribe(e => Recalculate(e.card, e.captain)).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<CaptainRarity>> SelectedRarity => _rarity;

    public IReadOnlyReactiveProperty<IOptional<ICaptainModel>> SelectedCaptain => _captain;

    /// <summary>The choice-card item of the selected rarity.</summary>
    public IReadOnlyReactiveProperty<IOptional<IGameItemModel<GameItemType>>> ChoiceCard { get; }

    public IReadOnlyReactiveProperty<int> CardsToApply => _cardsToApply;

    public IObservable<CaptainRarity> OnCardInfoSelected => _cardInfo;

    /// <summary>
    /// A choice-card item's SubType is the number of its rarity, so the enum value is compared as
    /// an int.
    /// </summary>
    public IGameItemModel<GameItemType> GetChoiceCardByRarity(CaptainRarity rarity) =>
        _items.OfType(GameItemType.CaptainChoiceCards).FirstOrDefault(i => i.SubType == (int)rarity)
        ?? throw new InvalidOperationException($"No choice-card item of rarity {rarity}");

    public void SetSelectedCaptain(int? captainId) =>
        _captain.Value = captainId is { } id ? Optional.Of(_captains.GetCaptain(id)) : Optional.Empty<ICaptainModel>();

    public void SetSelectedCardInfo(CaptainRarity rarity) => _cardInfo.OnNext(rarity);

    public CaptainChoiceCardsDto GetCurrentChoiceCardApplicationData()
    {
        var captain = _captain.Value.FirstOrDefault() ?? throw new InvalidOperationException("SelectedCaptain is null, can't get Id");
        var card = ChoiceCard.Value.FirstOrDefault() ?? throw new InvalidOperationException("ChoiceCard is null, can't get Id");
        // Copies the count as it stands now, so later changes to the selection do not affect the
        // result.
        return new CaptainChoiceCardsDto(captain.Id, _cardsToApply.Value, card.Id);
    }

    /// <summary>
    /// Moves the cards from the choice-card item to the captain's card item. No more moves than the item holds, so no
    /// card is made from nothing.
    /// </summary>
    public IReadOnlyList<CollectibleGain<int>> ApplyChoiceCardsToCaptain(CaptainChoiceCardsDto dto)
    {
        // A negative amount would take cards from the captain and give them to the item. Zero
        // passes and yields a gain of zero.
        ArgumentOutOfRangeException.ThrowIfNegative(dto.Amount);
        var captain = _captains.GetCaptain(dto.CaptainId);
        var item = _items[dto.ChoiceCardGameItemId];
        // The cast means something only for choice-card items. For another type the check below
        // throws, and the value serves just for its message.
        var itemRarity = (CaptainRarity)item.SubType;
        if (item.GameItemType != GameItemType.CaptainChoiceCards || itemRarity != captain.Rarity)
            throw new InvalidOperationException($"Choice card rarity [{itemRarity}] differs from captain rarity [{captain.Rarity}]");
        // The data may be older than the item's amount, so the held whole cards limit it again: 5
        // asked with 3.7 held moves 3, and 0.7 stays. The limit at the next level is not applied
        // here but in Recalculate, so a caller building its own data must keep to it.
        var amount = (int)Math.Min(dto.Amount, Math.Floor(item.Amount.Value));
        // The same local amount is added and deducted, so the total over both items stays equal.
        captain.GameItem.AddAmount(amount);
        item.DeductAmount(amount);
        return [new CollectibleGain<int>(captain.Id, amount)];
    }

    private void Recalculate(IOptional<IGameItemModel<GameItemType>> card, IOptional<ICaptainModel> selected)
    {
        // Must come first: otherwise the previous pair's subscription would go on writing its own
        // count to _cardsToApply.
        _calculation.Reset();
        if (card.FirstOrDefault() is not { } item || selected.FirstOrDefault() is not { } captain)
        {
            _cardsToApply.Value = 0;
            return;
        }

        // Takes the smaller of the whole cards held and the cards missing to the next level. With
        // 30 of 50 cards, 12.5 held gives 12 and 100 held gives 20. Cards beyond the step, such as
        // 55 of 50, would give -5 and are raised to 0.
        captain.CardsAmount.CombineLatest(item.Amount, captain.CardsRequiredForNextLevel, static (cards, held, step) => (cards, held, step))
            .Subscribe(e => _cardsToApply.Value = (int)Math.Max(0, Math.Min(Math.Floor(e.held), e.step - e.cards)))
            .AddTo(_calculation);
    }
}
