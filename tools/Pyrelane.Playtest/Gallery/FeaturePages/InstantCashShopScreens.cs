using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Shop.Config;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Shop.InstantCash;
using Pyrelane.Game.Shop.Panel;

namespace Pyrelane.Playtest.Gallery.FeaturePages;

/// <summary>
/// The shop at its instant cash, in a city that earns: the first station's first items bought and its crews hired, so
/// each card shows the hours of income it pays.
/// </summary>
public class InstantCashShopScreen(string languageCode = "en") : PlayedShopScreen(languageCode)
{
    public override Type? PanelView => typeof(ShopPanelView);

    protected override void Play(GameDriver game, Scope level)
    {
        Earn(level);
        game.Advance(TimeSpan.FromSeconds(5));
        level.Resolve<IShopModel<ShopPanelView>>().OpenAt(ShopSection.InstantCash);
    }

    /// <summary>Buys the first station's truck, a locker and a table and hires its two crews.</summary>
    protected static void Earn(Scope level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var station = level.Resolve<IFireStationModels>().GetFireStation(1);
        level.Resolve<ICashPersistence>().Cash.Value = 100_000;
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(i => i.ItemId is 121 or 111 or 131 && i.LevelModel.Level.Value == 0).ToList())
            item.UpgradeModel.Upgrade();
        station.StaffHiringModelPool.GetModel(AreaType.Lobby).Hire();
        station.StaffHiringModelPool.GetModel(AreaType.Garage).Hire();
    }
}

/// <summary>The shop's instant cash in German.</summary>
public sealed class InstantCashShopGermanScreen() : InstantCashShopScreen("de");

/// <summary>The gem confirmation of an hour of instant cash, opened from its card as a player opens it.</summary>
public class GenericPurchaseConfirmationScreen(string languageCode = "en") : InstantCashShopScreen(languageCode)
{
    public override Type? PanelView => typeof(GenericPurchaseConfirmationView);

    protected override void Play(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(game);
        base.Play(game, level);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(game.Interface.ShownElements().OfType<InstantCashShopItemView>().First().OpenButton);
    }
}

/// <summary>The gem confirmation in German, with gems enough for the hour.</summary>
public sealed class GenericPurchaseConfirmationGermanScreen() : GenericPurchaseConfirmationScreen("de")
{
    protected override void Play(GameDriver game, Scope level)
    {
        ArgumentNullException.ThrowIfNull(level);
        level.Resolve<IGemsPersistence>().Gems.Value = 100;
        base.Play(game, level);
    }
}
