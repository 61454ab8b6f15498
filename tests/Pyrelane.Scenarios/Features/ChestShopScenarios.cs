/*
 * Buys captain chests through the shop of a driven game and checks the gems taken, the cards given
 * and the words on the buttons. OpenChestCard brings up a chest's card in the shop, whose button
 * opens the confirmation; purchasing there pays and grants at once, while the opening and the card
 * presentation follow. TapThroughCards then clears the presentation. Gems are set directly to put
 * the player above or below a price, and the city must have been reached before any of the helpers
 * are used.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Data;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.StandIns.Analytics;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Chests in the shop: a card per chest with its gem price, a confirmation with its contents, and a purchase that takes
/// the gems, opens the chest under an overlay and presents its cards; the lesson's chest reads "FREE" and gives its
/// fixed cards. Short of gems, or with nothing left to draw, the button says why and nothing is bought.
/// </summary>
public sealed class ChestShopScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 29);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// The first city's level scene, which is loaded only once the game is in that city.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    /// <summary>
    /// Reads and writes the persisted balance itself, so a scenario can set the player's wealth
    /// without earning it.
    /// </summary>
    private double Gems
    {
        get => Level.Resolve<IGemsPersistence>().Gems.Value;
        set => Level.Resolve<IGemsPersistence>().Gems.Value = value;
    }

    private ChestConfirmationPanelView Confirmation => GameRoot.Resolve<ChestConfirmationPanelView>();

    private ChestCardFeedbackPanelView Cards => GameRoot.Resolve<ChestCardFeedbackPanelView>();

    /// <summary>
    /// Counts cards ever received over all captains, so the total grows by exactly what a chest
    /// gives.
    /// </summary>
    private long CardsOwned => Captains.Captains.Sum(c => c.CardsAmountTotal.Value);

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>
    /// Goes by the package id, opens the shop at its chest section and lets it settle for a second.
    /// The check that the card is shown keeps a later click from failing for a less obvious reason.
    /// </summary>
    private ChestShopItemView OpenChestCard(int igpId)
    {
        Level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.Chests);
        _game.Advance(TimeSpan.FromSeconds(1));
        var card = Level.Resolve<IChestShopItemViewPool>().GetViewByIgpId(igpId);
        Assert.True(card.IsShown, $"the card of package {igpId} is not shown");
        return card;
    }

    private void TapThroughCards()
    {
        // Without this wait the loop would see a hidden panel and end at once, leaving the cards
        // untouched.
        _game.RunUntil(() => Cards.IsShown, what: "with the cards shown");
        // The number of taps depends on the cards drawn, so it goes on until the panel closes
        // itself, with thirty frames between taps.
        while (Cards.IsShown)
        {
            _game.Click(Cards.TapArea);
            _game.Frames(30);
        }
    }

    [Fact]
    public void A_huge_chest_bought_for_gems_opens_under_the_overlay_and_its_cards_are_kept_after_a_restart()
    {
        ReachCity();
        // Enough for the price of 150, leaving 50.
        Gems = 200;
        var card = OpenChestCard(22);
        Assert.EndsWith(" 150", card.PriceText, StringComparison.Ordinal);
        _game.Click(card.OpenButton);
        _game.Frames(30);
        Assert.True(Confirmation.IsShown);
        Assert.Equal("Huge captain chest", Confirmation.Dialog.TitleLabel.Text);
        Assert.EndsWith(" 25", Confirmation.TotalAmountText.Text, StringComparison.Ordinal);
        // The huge chest is sure to give two Rare cards, and says so.
        Assert.True(Confirmation.RareText.Visible);
        Assert.EndsWith(" 2", Confirmation.RareText.Text, StringComparison.Ordinal);
        Assert.False(Confirmation.EpicText.Visible);

        CardsReceivedEvent? opened = null;
        // Subscribed before the purchase, because the cards are announced as it is made.
        using var announced = Level.Resolve<IOpenChestFeedbackModel>().OnCardsReceived.Subscribe(e => opened = e);
        _game.Click(Confirmation.PurchaseButton);
        // Checked with no frames run since the click beyond its own: the gems are gone and the
        // cards owned while the chest is still opening on screen.
        Assert.Equal(50, Gems);
        Assert.Equal(25, CardsOwned);
        // What the presentation is told is exactly what each captain holds now, the guarantee met.
        Assert.NotNull(opened);
        // The player began with no cards, so holdings and gains must agree captain by captain; a
        // total alone could hide cards given to the wrong one.
        Assert.Equal(
            Captains.Captains.Where(c => c.CardsAmountTotal.Value > 0).ToDictionary(c => c.Id, c => c.CardsAmountTotal.Value),
            opened.CardsReceived.ToDictionary(s => s.Gains.Identifier, s => (long)s.Gains.AmountParts));
        Assert.True(
            opened.CardsReceived.Where(s => Captains.GetCaptain(s.Gains.Identifier).Rarity == CaptainRarity.Rare).Sum(s => s.Gains.AmountParts) >= 2,
            "fewer Rare cards than the chest guarantees");
        Assert.True(Level.Resolve<ChestConfirmationPanelController>().IsOpening);
        Assert.False(Cards.IsShown, "the cards came before the chest opened");
        // A click on the overlay during the opening; the cards are then awaited and tapped away.
        _game.Click(Confirmation.BlockingOverlay);
        TapThroughCards();
        Assert.False(Confirmation.IsShown);

        // The gems paid reach analytics once, naming the chest.
        var hub = _game.Host.Project.Resolve<EventHubStandIn>();
        // Looks for the three words in the payload's text rather than for exact fields, so the
        // check does not depend on how the payload is nested.
        bool Spent(System.Text.Json.JsonElement e) => e.GetProperty("EventName").GetString() == "EconomyTransaction"
            && e.GetProperty("Payload").ToString() is var p && p.Contains("BuyIgp", StringComparison.Ordinal) && p.Contains("ChestName", StringComparison.Ordinal)
            && p.Contains("PremiumCurrency", StringComparison.Ordinal);
        _game.RunUntil(() => hub.ParsedEnvelopes.Any(Spent), maxFrames: 90 * 60, what: "with the chest's transaction at the hub");
        // Runs on after the first transaction has arrived, so that a duplicate sent later would be
        // counted by the Single below.
        _game.Advance(TimeSpan.FromSeconds(35));
        Assert.Single(hub.ParsedEnvelopes, Spent);

        _game.Restart();
        ReachCity();
        Assert.Equal(25, CardsOwned);
        Assert.Equal(50, Gems);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Short_of_gems_or_with_nothing_to_draw_the_button_says_why_and_nothing_is_bought()
    {
        ReachCity();
        var banners = new List<string>();
        using var _ = GameRoot.Resolve<ITextBannerService>().OnNextBannerText.Subscribe(t => banners.Add(t?.Invoke() ?? string.Empty));
        // Below the price of 150, with the confirmation still opening normally.
        Gems = 100;
        _game.Click(OpenChestCard(22).OpenButton);
        _game.Frames(30);
        Assert.False(Confirmation.PurchaseButton.Interactable);
        // The button is not interactable yet still answers a click, with a banner giving the
        // reason.
        _game.Click(Confirmation.PurchaseButton);
        // The same words as every other confirmation that is short of gems.
        Assert.Equal("Not enough gems", banners.Last());
        Assert.Equal(100, Gems);

        // So many cards bring the captains to the top level, leaving the chest nothing to draw.
        foreach (var captain in Captains.Captains)
            captain.GameItem.AddAmount(1000);
        // Far above the price, so a shortage of gems can no longer be the reason. The two frames
        // let the open confirmation take up both changes.
        Gems = 1000;
        _game.Frames(2);
        Assert.False(Confirmation.PurchaseButton.Interactable);
        _game.Click(Confirmation.PurchaseButton);
        Assert.Equal("Every captain a chest can give cards to is at the top level.", banners.Last());
        Assert.Equal(1000, Gems);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_lessons_chest_reads_free_gives_its_fixed_cards_at_the_card_moment_and_then_costs_gems_again()
    {
        ReachCity();
        // Offers the lesson's chest directly, without playing the lesson up to it.
        Level.Resolve<ITutorialChestsModel>().AvailableTutorialChest.Value = Optional.Of(TutorialChestType.InitialTutorialChest);
        var card = OpenChestCard(2);
        Assert.Equal("FREE", card.PriceText);
        Assert.False(card.InfoBanner.IsShown, "the store-exclusive offer shows off its store platform");
        _game.Click(card.OpenButton);
        _game.Frames(30);
        Assert.Equal("Free", Confirmation.PurchaseButton.Label!.Text);
        Assert.EndsWith(" 9", Confirmation.TotalAmountText.Text, StringComparison.Ordinal);
        // With no gems at all, the purchase below can succeed only if the chest is really free.
        Assert.Equal(0, Gems);

        _game.Click(Confirmation.PurchaseButton);
        // Half a second past the animation's moment for the cards, this time without a click on
        // the overlay to hurry it.
        _game.Advance(TimeSpan.FromSeconds(ChestOpeningAnimation.CardPopupAt + 0.5));
        Assert.True(Cards.IsShown);
        Assert.Equal("1/2", Cards.CounterText.Text);
        Assert.True(Cards.NewBadge.IsShown);
        TapThroughCards();
        // The fixed cards are 4 for captain 1 and 5 for captain 2: together the 9 promised by the
        // confirmation, and two entries as in the counter's "1/2".
        Assert.Equal((4, 5), (Captains.GetCaptain(1).CardsAmountTotal.Value, Captains.GetCaptain(2).CardsAmountTotal.Value));
        // The offer is used up by the one purchase, so the same card now shows its gem price.
        Assert.EndsWith(" 60", card.PriceText, StringComparison.Ordinal);
        _game.AssertNoUnexpectedErrors();
    }
}
