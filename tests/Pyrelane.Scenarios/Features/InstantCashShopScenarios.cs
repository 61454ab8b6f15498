/*
 * Plays the purchase of instant cash through the real shop panels, with a seeded GameDriver
 * standing in for the player. Two tests run in the first city: ReachEarningCity prepares its
 * income, OpenCard brings up a package's card, and CashSteps records how the city's cash moves
 * while the confirmation panel is used. The third runs in the event town, which it strips of
 * income, and reads that town's own scope instead of the Level property. Expected amounts are
 * computed from the income model, so ReachEarningCity has to run before the income is read.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Feedback;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.InstantCash;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Instant cash for gems: each card shows the hours of idle income it pays at today's income; a tap fixes that amount
/// and asks for confirmation, which pays it and takes the gems. Short of gems the button says so and the panel stays;
/// closing it takes nothing. A town that earns nothing yet sells none.
/// </summary>
public sealed class InstantCashShopScenarios : IDisposable
{
    /// <summary>
    /// The id of the package, not a number of hours: OpenCard(8) looks for the card named
    /// "InstantCashShopItem8".
    /// </summary>
    private const int OneHour = 8;
    private const int OneHourCost = 30;

    private readonly GameDriver _game = new(seed: 37);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    /// <summary>
    /// Looked up again on each access and bound to city 0, so it cannot serve the event town's
    /// test.
    /// </summary>
    private Scope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private double Gems
    {
        get => Level.Resolve<IGemsPersistence>().Gems.Value;
        set => Level.Resolve<IGemsPersistence>().Gems.Value = value;
    }

    /// <summary>Every change of the city's cash from now on; earnings come in small steps, a purchase in one.</summary>
    private List<double> CashSteps()
    {
        // The previous value is read before subscribing, so if the subscription delivers the
        // current value at once, that entry is 0 and not the whole balance. Cash going from 500 to
        // 520 and then to 4120 is recorded as 20 and 3600, which tells a purchase from income.
        var steps = new List<double>();
        var cash = Level.Resolve<ICashPersistence>().Cash;
        var last = cash.Value;
        cash.Subscribe(v =>
        {
            steps.Add(v - last);
            last = v;
        });
        return steps;
    }

    private GenericPurchaseConfirmationView Confirmation => GameRoot.Resolve<GenericPurchaseConfirmationView>();

    /// <summary>
    /// Opens the shop at its instant cash section and picks the card by name among the elements
    /// shown. A missing card fails with a message naming the package, while two cards of one name
    /// make SingleOrDefault throw.
    /// </summary>
    private InstantCashShopItemView OpenCard(int igpId)
    {
        Level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.InstantCash);
        _game.Advance(TimeSpan.FromSeconds(1));
        var card = _game.Interface.ShownElements().OfType<InstantCashShopItemView>().SingleOrDefault(c => c.Name == "InstantCashShopItem" + igpId);
        Assert.True(card is not null, $"the card of package {igpId} is not shown");
        return card;
    }

    /// <summary>
    /// The level's scope is resolved only once the city is entered and no scene is loading. Prepare
    /// then sets the city up, and five seconds of play follow before a test reads the income.
    /// </summary>
    private void ReachEarningCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        Play.EarningCity.Prepare(_game.Host.SceneScope((int)SceneIndex.Savegame)!, Level);
        _game.Advance(TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void A_confirmed_hour_of_instant_cash_pays_the_amount_shown_at_the_tap_and_takes_the_gems()
    {
        ReachEarningCity();
        Gems = 100;
        var perSecond = Level.Resolve<IIdleCashModel>().TotalIdleCashPerSecond.Value;
        Assert.True(perSecond > 0, "the city earns nothing while idle");
        // An income of 2 a second makes 7200 for the hour. The same figure is checked on the card,
        // in the confirmation and in the cash paid.
        var hour = perSecond * 3600;
        var sprite = Level.Resolve<ICityVisualResourcesProvider>().GetCurrentCashInlineSprite();
        var card = OpenCard(OneHour);
        Assert.Equal(sprite + " " + NumberFormatter.MinifyFormat(hour), card.AmountText);
        Assert.EndsWith(" " + OneHourCost, card.PriceText, StringComparison.Ordinal);

        // Recording starts after the card is open and before it is tapped, so the list spans the
        // whole purchase.
        var steps = CashSteps();
        _game.Click(card.OpenButton);
        _game.Frames(30);
        Assert.True(Confirmation.IsShown);
        Assert.Equal($"Do you want to buy this and receive {sprite} {NumberFormatter.MinifyFormat(hour)}?", Confirmation.DescriptionText);
        Assert.EndsWith(" " + OneHourCost, Confirmation.ConfirmButtonText, StringComparison.Ordinal);
        _game.Click(Confirmation.ConfirmButton);
        Assert.Equal(100 - OneHourCost, Gems);
        // Ordinary earnings may add steps of their own, so the check looks for exactly one step of
        // the hour's size. The tolerance absorbs the rounding from subtracting two balances.
        Assert.Single(steps, d => Math.Abs(d - hour) < 1e-6);

        var feedback = GameRoot.Resolve<GameItemFeedbackPanelView>();
        _game.RunUntil(() => feedback.IsShown, what: "with the feedback shown");
        _game.Frames(30);
        Assert.False(Confirmation.IsShown);
        Assert.Equal("Well done!", feedback.Header.Text);
        _game.Click(feedback.CollectButton);
        _game.Frames(30);
        Assert.False(feedback.IsShown);
        // Collecting the feedback must not charge a second time: the balance is still 100 - 30 =
        // 70.
        Assert.Equal(100 - OneHourCost, Gems);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Short_of_gems_the_banner_shows_and_the_panel_stays_and_closing_it_takes_nothing()
    {
        ReachEarningCity();
        var hour = Level.Resolve<IIdleCashModel>().TotalIdleCashPerSecond.Value * 3600;
        Assert.True(hour > 0, "the city earns nothing while idle");
        var banners = new List<string>();
        // The banner arrives as a delegate that may be null, which is stored as an empty string.
        // The subscription lasts until the test method ends.
        using var _ = GameRoot.Resolve<ITextBannerService>().OnNextBannerText.Subscribe(t => banners.Add(t?.Invoke() ?? string.Empty));
        // 29 gems against a price of 30, the largest balance that is still too small.
        Gems = OneHourCost - 1;
        var steps = CashSteps();
        _game.Click(OpenCard(OneHour).OpenButton);
        _game.Frames(30);
        Assert.False(Confirmation.ConfirmButton.Interactable);
        // The button is not interactable, yet a click on it must still bring up the banner.
        _game.Click(Confirmation.ConfirmButton);
        _game.Frames(5);
        Assert.Equal("Not enough gems", banners.Last());
        Assert.True(Confirmation.IsShown);

        // Gems arriving while the panel is open make the button pressable at once.
        Gems = OneHourCost;
        // No frame is run between the gems changing and this check, so the button has to react to
        // the change itself.
        Assert.True(Confirmation.ConfirmButton.Interactable);
        _game.Click(Confirmation.Dialog.CloseButton);
        _game.Frames(30);
        Assert.False(Confirmation.IsShown);
        Assert.Equal(OneHourCost, Gems);
        // Small earnings are allowed while the panel is open; only a step as large as the hour's
        // pay would show that cash was granted.
        Assert.DoesNotContain(steps, d => d >= hour - 1e-6);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_event_shop_sells_no_instant_cash_while_the_town_earns_nothing()
    {
        EventCityPlay.OpenTheFeature(_game);
        EventCityPlay.EnterTheEvent(_game);
        var town = EventCityPlay.Level(_game);
        // A town whose station has lost its crews: no call is answered, so away it would earn nothing.
        var staff = town.Resolve<Game.FireStation.Persistence.IFireStationPersistencePool>().GetFireStationPersistence(Game.Cities.CityId.EventCity, 1).Staff;
        // Income is taken away through the saved staff amounts of station 1, area by area, and the
        // frames that follow let the models react before the income is read.
        foreach (var area in staff.Keys)
            staff[area].StaffAmount.Value = 0;
        _game.Frames(2);
        // With 1,000 gems in hand, a shortage of gems cannot be what keeps the cards from selling.
        town.Resolve<IGemsPersistence>().Gems.Value = 1_000;
        var idle = town.Resolve<IIdleCashModel>().TotalIdleCashPerSecond.Value;
        Assert.True(idle <= 0, $"the town still earns {idle} a second away");
        town.Resolve<IShopModel<EventShopPanelView>>().OpenAt(ShopSection.InstantCash);
        _game.Advance(TimeSpan.FromSeconds(1));
        var cards = _game.Interface.ShownElements().OfType<InstantCashShopItemView>().ToList();
        // Without this check the loop below would pass with no card to test.
        Assert.NotEmpty(cards);
        var steps = new List<double>();
        var cash = town.Resolve<ICashPersistence>().Cash;
        using var _ = cash.Subscribe(steps.Add);
        foreach (var card in cards)
        {
            Assert.Equal(("No income yet", false), (card.AmountText, card.OpenButton.Interactable));
            _game.Click(card.OpenButton);
            _game.Frames(30);
            Assert.False(Confirmation.IsShown, $"{card.Name} asked to sell nothing");
        }

        Assert.Equal(1_000, town.Resolve<IGemsPersistence>().Gems.Value);
        // This list holds balances, not differences as in CashSteps. One entry after clicks on all
        // the cards means no payment was added to it.
        Assert.Single(steps);
        _game.AssertNoUnexpectedErrors();
    }
}
