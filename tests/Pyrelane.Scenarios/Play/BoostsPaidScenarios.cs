using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.AdBoost;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Play;

/// <summary>
/// What the boosts pay, as the player reads it: each profit boost bought names its share, the video adds its share to
/// theirs, and time away pays that same boosted income at the share the welcome back names.
/// </summary>
public sealed class BoostsPaidScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private LargeShopItemView Card(Element within, string title) =>
        _game.Interface.ShownElements().OfType<LargeShopItemView>().Single(c => c.TitleText.Text == title && c.IsDescendantOf(within));

    /// <summary>Buys the shop's card in the sandbox store and reads the feedback's line before collecting it.</summary>
    private string BuyInShop(string title)
    {
        _game.Click(Card(GameRoot.Resolve<ShopPanelView>(), title).PackageView.PurchaseButton);
        _game.Frames(2);
        _game.Click("Buy");
        _game.RunUntil(() => _game.VisibleTexts().Contains("Collect"), what: $"with {title} bought");
        _game.Advance(TimeSpan.FromSeconds(1));
        var line = _game.Interface.ShownElements().OfType<GameItemFeedbackPanelView>().Single().Description.Text;
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
        return line;
    }

    [Fact]
    public void Both_profit_boosts_and_the_video_pay_three_times_the_base_in_play_and_half_of_that_away_as_their_texts_say()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, City);
        var hud = GameRoot.Resolve<HudView>();
        var panel = GameRoot.Resolve<AdBoostPanelView>();
        _game.Click(hud.AdBoostButtonView.Button);
        _game.RunUntil(() => panel.IsShown, what: "with the ad-boost panel");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Income +100%", _game.VisibleTexts());
        Assert.Contains("Watch a video and every station earns 100% more of its base income for 30m, on top of your other boosts.", _game.VisibleTexts());

        // The profit boosts are bought through the panel's offer, and each purchase names what it adds.
        _game.Click(Card(panel, "Profit boost").PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Profit +12.5% for good", BuyInShop("Profit boost"));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(Card(panel, "Big profit boost").PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Profit +87.5% for good", BuyInShop("Big profit boost"));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        var video = City.Resolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>()[RewardedVideoPlacement.AdBoost];
        _game.RunUntil(() => panel.IsShown && video.IsAvailable.Value, what: "with the boost video ready");
        _game.Click("Boost");
        _game.Advance(TimeSpan.FromSeconds(5.2));
        _game.Click("Collect reward");
        _game.Frames(3);

        // +12.5%, +87.5% and +100% of the base: three times the base income in play.
        Assert.Equal(3, City.Resolve<ITotalBoostModel>().BoostFactor.Value, 9);
        var stations = City.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders.Values.ToList();
        var passive = stations.Sum(s => s.PassiveIncomePerSecondProvider.PassiveIncomePerSecondWithoutBoosts.Value);
        var income = stations.Sum(s => s.PassiveIncomePerSecondProvider.PlayIncomePerSecondWithoutBoosts.Value);
        var wages = stations.Sum(s => s.WagesPerSecondProvider.TotalWagesPerSecond.Value);
        Assert.Equal(3 * passive, stations.Sum(s => s.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.Value), 6);
        Assert.Equal(3 * income, stations.Sum(s => s.PassiveIncomePerSecondProvider.PlayIncomePerSecond.Value), 6);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        // Twenty minutes away, inside the video's half hour: the same three times, at the half the welcome back names.
        _game.Minimise(TimeSpan.FromMinutes(20));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the welcome back");
        Assert.Contains("Away, your stations earn 50% of their income in play, for up to 2h.", _game.VisibleTexts());
        var offer = City.Resolve<IIdleCashModel>().IdleCashCollectData.Value!;
        Assert.Equal(((3 * income) - wages) * offer.IdleTime * 0.5, offer.IdleCash, 3);
        _game.AssertNoUnexpectedErrors();
    }
}
