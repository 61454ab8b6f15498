/*
 * Checks choice cards, which can be turned into cards for a captain of the same rarity. The tests
 * set the held choice cards and the captain's cards, select a rarity and then a captain, and read
 * how many cards one application would move. The remaining tests call the application directly
 * with a request object, where the selection plays no part, and compare both amounts afterwards.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Tests.Captains;

public sealed class ChoiceCardTests : IDisposable
{
    private readonly CaptainWorld _world = new CaptainWorld().Load();
    private readonly CaptainChoiceCardFeatureModel _model;

    /// <summary>
    /// Field initializers run before this body, so the world is already loaded and its items, pool
    /// and level can be passed on.
    /// </summary>
    public ChoiceCardTests() => _model = new CaptainChoiceCardFeatureModel(_world.Items, _world.Pool, _world.Level);

    public void Dispose() => _world.Dispose();

    private IGameItemModel<GameItemType> Held(CaptainRarity rarity, int amount)
    {
        var item = _model.GetChoiceCardByRarity(rarity);
        // Adds the difference to what is there, so the item ends at exactly the given amount.
        item.AddAmount(amount - item.Amount.Value);
        return item;
    }

    // Rare captain 1: thresholds 1, 4, 9, 17; Common captain 2: 1, 5, 12.
    [Theory]
    [InlineData(25, 6, 3)]
    [InlineData(2, 6, 2)]
    [InlineData(25, 0, 1)]
    [InlineData(0, 6, 0)]
    [InlineData(25, 200, 0)]
    public void One_apply_moves_what_is_held_but_never_past_the_next_level(int held, int cards, int expected)
    {
        // The result is the smaller of the held cards and those missing to the next threshold.
        // With 6 cards the next one is 9, so 25 held give 3 and 2 held give 2. With 200 cards the
        // captain is at the top level and takes none.
        Held(CaptainRarity.Rare, held);
        _world.WithCards(1, cards);
        _model.SelectedRarity.Value = Optional.Of(CaptainRarity.Rare);
        _model.SetSelectedCaptain(1);

        Assert.Equal(expected, _model.CardsToApply.Value);
    }

    [Fact]
    public void The_amount_follows_the_held_cards_and_drops_with_the_rarity()
    {
        var item = Held(CaptainRarity.Rare, 1);
        _world.WithCards(1, 6);
        _model.SelectedRarity.Value = Optional.Of(CaptainRarity.Rare);
        _model.SetSelectedCaptain(1);
        // Raises the held cards from 1 to 6 after the selection was made, so the amount has to
        // grow from 1 to the 3 missing cards without selecting again.
        item.AddAmount(5);
        Assert.Equal(3, _model.CardsToApply.Value);

        // Clearing the rarity also drops the captain, and asking for the application data without
        // a selection throws.
        _model.SelectedRarity.Value = Optional.Empty<CaptainRarity>();
        Assert.False(_model.SelectedCaptain.Value.IsPresent);
        Assert.Equal(0, _model.CardsToApply.Value);
        Assert.Throws<InvalidOperationException>(() => _model.GetCurrentChoiceCardApplicationData());
    }

    [Fact]
    public void Applying_moves_cards_from_the_choice_card_to_the_captain_and_makes_none_from_nothing()
    {
        var rare = Held(CaptainRarity.Rare, 2);
        var captain = _world.WithCards(1, 6);

        // The request asks for 3 but only 2 are held. The amount is cut to 2 and the reported gain
        // says so, so no card appears that was not paid for.
        var gains = _model.ApplyChoiceCardsToCaptain(new CaptainChoiceCardsDto(1, 3, rare.Id));

        Assert.Equal((1, 2), (gains.Single().Identifier, gains.Single().AmountParts));
        Assert.Equal(8, captain.CardsAmountTotal.Value);
        Assert.Equal(0, rare.Amount.Value);
    }

    [Fact]
    public void A_choice_card_of_another_rarity_moves_nothing()
    {
        var common = Held(CaptainRarity.Common, 5);
        var captain = _world.WithCards(1, 6);

        // The request names the choice card by item id, so a mismatch is possible. It has to throw
        // before either amount is touched, as the last line checks.
        var error = Assert.Throws<InvalidOperationException>(() => _model.ApplyChoiceCardsToCaptain(new CaptainChoiceCardsDto(1, 3, common.Id)));

        Assert.Equal("Choice card rarity [Common] differs from captain rarity [Rare]", error.Message);
        Assert.Equal((6, 5.0), (captain.CardsAmountTotal.Value, common.Amount.Value));
    }
}
