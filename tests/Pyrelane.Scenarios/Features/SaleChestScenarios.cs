using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// A running sale sells chests in its section: each card shows its gem price, the price without the sale struck through
/// and what the sale takes off, and buys the chest at the sale's price through the chest's confirmation.
/// </summary>
public sealed class SaleChestScenarios : IDisposable
{
    // A Saturday of a weekend sale.
    private readonly GameDriver _game = new(seed: 35, startsAt: new DateTimeOffset(2030, 3, 9, 12, 0, 0, TimeSpan.Zero));

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IScope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private double Gems
    {
        get => Savegame.Resolve<IGemsPersistence>().Gems.Value;
        set => Savegame.Resolve<IGemsPersistence>().Gems.Value = value;
    }

    private List<DiscountEventChestShopItemView> SaleChests =>
        [.. _game.Interface.ShownElements().OfType<DiscountEventChestShopItemView>()];

    [Fact]
    public void A_sales_chest_card_shows_its_price_the_old_price_struck_through_and_the_cut_and_buys_at_the_sale_price()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        Gems = 500;
        _game.Click(City.Resolve<HudView>().ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Weekend sale", _game.VisibleTexts());

        // The huge chest at half its price, the mega chest at a quarter of it.
        var cards = SaleChests.ToDictionary(c => c.NameLabel.Text);
        Assert.Equal(["Huge chest", "Mega chest"], cards.Keys.Order());
        Assert.Equal(("75", "<s>150</s>", "-50%"), (cards["Huge chest"].PriceText, cards["Huge chest"].OldPriceLabel.Text, cards["Huge chest"].SalePercentLabel.Text));
        Assert.Equal(("100", "<s>400</s>", "-75%"), (cards["Mega chest"].PriceText, cards["Mega chest"].OldPriceLabel.Text, cards["Mega chest"].SalePercentLabel.Text));

        _game.Click(cards["Mega chest"].OpenButton);
        _game.Frames(30);
        var confirmation = GameRoot.Resolve<ChestConfirmationPanelView>();
        Assert.True(confirmation.IsShown);
        Assert.EndsWith(" 100", confirmation.PurchaseButton.Label!.Text, StringComparison.Ordinal);
        _game.Click(confirmation.PurchaseButton);
        Assert.Equal(400, Gems);
        _game.AssertNoUnexpectedErrors();
    }
}
