using Pyrelane.Driver;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Interstitial;
using Pyrelane.Game.Shop.Store;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>The entire-event boost offered in the event town as its stations open, and bought there.</summary>
public sealed class EntireEventBoostScenarios
{
    private const string OfferTitle = "Boost the whole event";

    [Fact]
    public void Each_new_station_offers_the_boost_once_when_no_panel_is_open_and_buying_it_runs_the_boost_to_just_past_the_end()
    {
        using var game = new GameDriver(seed: 21, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));
        OpenTheFeature(game);
        EnterTheEvent(game);
        var root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.RunUntil(() => root.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        var offer = root.Resolve<InterstitialIapPackagePanelView>();

        // Behind the city list the offer waits; closing the list lets it open.
        game.Click("Cities");
        game.Frames(30);
        OpenStation(game, 2);
        game.Frames(60);
        Assert.False(offer.IsShown);
        game.Host.Input.Back();
        game.RunUntil(() => offer.IsShown, what: "the offer once no panel is open");
        Assert.Contains(OfferTitle, game.VisibleTexts());
        Assert.Equal("$7.99", offer.PurchaseButton.Label!.Text);
        game.Host.Input.Back();
        game.Frames(30);
        Assert.False(offer.IsShown);

        // The moment is kept with the event: a new start does not offer it again.
        game.Restart();
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "back in the event town");
        root = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        game.Frames(180);
        offer = root.Resolve<InterstitialIapPackagePanelView>();
        Assert.False(offer.IsShown);

        game.RunUntil(() => root.Resolve<IIapService>().IsInitialized.Value, what: "with the store started again");
        OpenStation(game, 3);
        game.RunUntil(() => offer.IsShown, what: "the offer for the third station");
        game.Frames(30);
        game.Click(offer.PurchaseButton);
        game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", game.VisibleTexts());
        game.Click("Buy");
        var savegame = game.Host.SceneScope((int)SceneIndex.Savegame)!;
        game.RunUntil(() => savegame.Resolve<IapSavegame>().PurchasedIapIds.Contains(40) || Boosts(game).IsConsumableBoostFactorActive(2),
            what: "the boost bought");
        game.Frames(5);

        var endsIn = Level(game).Resolve<IEventCityFeatureModel>().Current.Value.Match(static m => m, static () => null!).MetaModel.EndsInSeconds.Value;
        // Both factors the shop sells for gems run to just past the end: 2 and 3 add up to 5.
        Assert.All([2, 3], f => Assert.InRange(Boosts(game).GetConsumableBoostRemainingSeconds(f) - endsIn, 9, 11));
        Assert.Equal(5, Boosts(game).BoostFactor.Value);
        game.AssertNoUnexpectedErrors();
    }

    private static ITotalBoostModel Boosts(GameDriver game) => Level(game).Resolve<ITotalBoostModel>();

    /// <summary>Builds the station with the cash it costs and waits the build out away from the game, then opens it.</summary>
    private static void OpenStation(GameDriver game, int stationId)
    {
        var unlock = Level(game).Resolve<IFireStationModels>().GetFireStation(stationId).FireStationUnlockModel;
        Level(game).Resolve<Game.Currencies.ICashPersistencePool>().GetPersistence(Game.Cities.CityId.EventCity).Cash.Value = unlock.UnlockCost.Value;
        unlock.StartUnlocking();
        Assert.Equal(AreaUnlockState.Unlocking, unlock.UnlockState.Value);
        unlock.SetUnlockFinished();
        unlock.SetUnlocked();
        Assert.Equal(AreaUnlockState.Unlocked, unlock.UnlockState.Value);
    }
}
