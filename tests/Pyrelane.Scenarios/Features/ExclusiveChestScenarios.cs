/*
 * Runs the exclusive store offer from the shop card through confirmation and opening to a restart,
 * against a real settings file in a temporary folder. The constructor must write that file before
 * it creates the driver that reads the folder. The helper properties resolve their scopes at each
 * use, so they still work after the restart, whereas a view kept in a local has to be fetched
 * again.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Data;
using Pyrelane.Game.Chests.Exclusive;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// On the store platform that runs the exclusive offer (named in the settings file), the medium chest's card reads
/// "FREE" under the offer's banner, and one free chest opens per savegame; afterwards, and after a restart, the card
/// costs gems again.
/// </summary>
public sealed class ExclusiveChestScenarios : IDisposable
{
    /// <summary>
    /// Shop package id, used to find the card; the chest's contents are looked up by FreeChestId
    /// instead.
    /// </summary>
    private const int MediumChestPackage = 2;
    /// <summary>
    /// The directory gets a unique name, and this initializer runs before the constructor body,
    /// which already needs the path.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-exclusive").FullName;
    private readonly GameDriver _game;

    public ExclusiveChestScenarios()
    {
        File.WriteAllText(Path.Combine(_folder, "settings.json"), """{ "services": { "storePlatform": "exclusive" } }""");
        _game = new GameDriver(seed: 31, dataFolder: _folder);
    }

    public void Dispose()
    {
        // The game is disposed first because the folder deleted next is its data folder.
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    /// <summary>
    /// Sums over all captains, so it equals one chest's parts only because the new game starts
    /// without any cards.
    /// </summary>
    private long CardsOwned => Captains.Captains.Sum(c => c.CardsAmountTotal.Value);

    private ChestConfirmationPanelView Confirmation => GameRoot.Resolve<ChestConfirmationPanelView>();

    private ChestCardFeedbackPanelView Cards => GameRoot.Resolve<ChestCardFeedbackPanelView>();

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    private ChestShopItemView ChestCard(int igpId)
    {
        // The shop is opened at its chests before the lookup, and the second that follows lets the
        // card come up before it is checked.
        Level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.Chests);
        _game.Advance(TimeSpan.FromSeconds(1));
        var card = Level.Resolve<IChestShopItemViewPool>().GetViewByIgpId(igpId);
        Assert.True(card.IsShown, $"the card of package {igpId} is not shown");
        return card;
    }

    [Fact]
    public void The_free_chest_opens_once_with_its_cards_counted_before_they_are_shown_and_the_offer_stays_taken()
    {
        ReachCity();
        var partsInChest = Level.Resolve<ICaptainChestData>().GetPartsInChest(PlatformExclusiveLimitedOfferModel.FreeChestId);
        var card = ChestCard(MediumChestPackage);
        Assert.Equal("FREE", card.PriceText);
        Assert.True(card.InfoBanner.IsShown);
        Assert.Equal("Free on this store only", card.InfoBannerLabel.Text);
        // A second package as a control: full price and no banner show that the offer does not
        // spread to other cards.
        var other = Level.Resolve<IChestShopItemViewPool>().GetViewByIgpId(22);
        Assert.EndsWith(" 150", other.PriceText, StringComparison.Ordinal);
        Assert.False(other.InfoBanner.IsShown);

        _game.Click(card.OpenButton);
        _game.Frames(30);
        Assert.Equal("Free", Confirmation.PurchaseButton.Label!.Text);
        Assert.EndsWith(" " + partsInChest, Confirmation.TotalAmountText.Text, StringComparison.Ordinal);

        // The presentation takes its snapshots when the opening is announced: by then the cards must be counted.
        var offer = Level.Resolve<IPlatformExclusiveLimitedOfferModel>();
        (long Shown, long Owned, bool OfferStood)? announced = null;
        using var _ = Level.Resolve<IOpenChestFeedbackModel>().OnCardsReceived.Subscribe(e =>
            announced = (e.CardsReceived.Sum(s => s.Gains.AmountParts), CardsOwned, offer.IsExclusiveChestOfferAvailable.Value));
        var gems = Level.Resolve<IGemsPersistence>().Gems.Value;
        _game.Click(Confirmation.PurchaseButton);
        // If the event never came, announced is still null and this fails. The last element shows
        // the offer still standing during the announcement; the next line finds it gone after the
        // click.
        Assert.Equal((partsInChest, partsInChest, true), announced);
        Assert.False(offer.IsExclusiveChestOfferAvailable.Value);
        Assert.Equal(gems, Level.Resolve<IGemsPersistence>().Gems.Value);
        Assert.True(Level.Resolve<PlatformExclusiveLimitedOfferSavegame>().HasOpenedFreeChest);

        _game.Click(Confirmation.BlockingOverlay);
        _game.RunUntil(() => Cards.IsShown, what: "with the cards shown");
        // Taps until the panel closes, so the test does not depend on how many cards the chest
        // shows.
        while (Cards.IsShown)
        {
            _game.Click(Cards.TapArea);
            _game.Frames(30);
        }

        // The leading space matters: a price of 160 would end in "60" but not in " 60".
        Assert.EndsWith(" 60", card.PriceText, StringComparison.Ordinal);
        Assert.False(card.InfoBanner.IsShown);

        _game.Restart();
        ReachCity();
        // The card from before the restart belongs to the old scopes, hence the new lookup.
        card = ChestCard(MediumChestPackage);
        Assert.EndsWith(" 60", card.PriceText, StringComparison.Ordinal);
        Assert.False(card.InfoBanner.IsShown);
        // An unchanged total shows that the cards were saved and that the restart did not grant
        // them twice.
        Assert.Equal(partsInChest, CardsOwned);
        _game.AssertNoUnexpectedErrors();
    }
}
