/*
 * Covers what the bubble over a station displays and how upgrade levels are summed for a city. The
 * bubble tests combine cash, the HUD flag and construction state in a StationWorld and read the
 * bubble model of the built stations. The counting tests change item levels or the save and
 * compare the totals that the upgrade count model reports.
 */
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Bubbles;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.Tests.FireStation;

public sealed class BubbleAndCountTests
{
    [Fact]
    public void A_city_with_one_station_shows_no_bubble_and_every_other_figure_holds_still()
    {
        // Replaces the station table with a single free station, so there is no next station to
        // offer. The HUD is allowed, which rules it out as the reason for the hidden bubble.
        using var world = new StationWorld(stations: "FireStationId,Cost,DurationInSeconds\n1,0,0");
        AllowHud(world);

        var bubble = world.Build().Single().FireStationBubbleModel;

        Assert.Equal(FireStationBubbleState.Hidden, bubble.BubbleState.Value);
        Assert.Equal((false, false, false, 0.0, 0.0),
            (bubble.ShouldShowCost.Value, bubble.CanUnlock.Value, bubble.ShouldShowUnlockTimer.Value, bubble.UnlockCost.Value,
                bubble.RemainingUnlockTime.Value));
    }

    /// <summary>
    /// The first row has enough cash but no HUD permission, so permission comes first. With
    /// permission, 99999 covers the price of 25000, while 100 does not and greys the bubble out.
    /// </summary>
    [Theory]
    [InlineData(false, 99999, FireStationBubbleState.Hidden)]
    [InlineData(true, 99999, FireStationBubbleState.Visible)]
    [InlineData(true, 100, FireStationBubbleState.GreyedOut)]
    public void The_next_station_shows_its_price_and_greys_out_while_it_cannot_be_paid(
        bool hudAllowed, double cash, FireStationBubbleState look)
    {
        using var world = new StationWorld(cash: cash);
        if (hudAllowed)
            AllowHud(world);

        var stations = world.Build();
        var (first, second) = (stations[0].FireStationBubbleModel, stations[1].FireStationBubbleModel);

        Assert.Equal(look, second.BubbleState.Value);
        Assert.Equal((true, 25000.0, cash >= 25000), (second.ShouldShowCost.Value, second.UnlockCost.Value, second.CanUnlock.Value));
        // The saved share is capped at 1: cash of 100 gives 100 / 25000 = 0.004, and 99999 gives 1
        // instead of about 4.
        Assert.Equal(Math.Min(1, cash / 25000), second.SavedShare.Value, 6);
        Assert.False(first.ShouldShowCost.Value);
        // The first station shows no price, so its bubble follows the HUD flag and stays visible
        // even with only 100 in cash.
        Assert.Equal(hudAllowed ? FireStationBubbleState.Visible : FireStationBubbleState.Hidden, first.BubbleState.Value);
    }

    [Fact]
    public void A_station_under_construction_shows_its_time_instead_of_its_price_and_is_never_greyed_out()
    {
        // The cash matches the price exactly, so the purchase can just be made.
        using var world = new StationWorld(cash: 25000);
        AllowHud(world);
        var second = world.Build()[1];

        second.FireStationUnlockModel.StartUnlocking();

        var bubble = second.FireStationBubbleModel;
        Assert.Equal((false, true, FireStationBubbleState.Visible), (bubble.ShouldShowCost.Value, bubble.ShouldShowUnlockTimer.Value, bubble.BubbleState.Value));
        Assert.Equal(3600, bubble.RemainingUnlockTime.Value, 3);
    }

    [Fact]
    public void Upgrade_counts_are_sums_of_saved_levels_that_follow_every_purchase()
    {
        using var world = new StationWorld();
        var stations = world.Build();
        var counts = world.Resolve<IAreaUpgradesCountModel>();
        var total = counts.GetTotalItemUpgrades(CityId.IdleCity);
        var premium = counts.GetTotalPremiumItemUpgrades(CityId.IdleCity);
        var garages = counts.GetAreaItemUpgrades(CityId.IdleCity, AreaType.Garage);

        Assert.Equal((5, 0, 1), (total.Value, premium.Value, garages.Value));
        // Repeated requests return the same property instance, so a caller can hold on to it and
        // see later changes.
        Assert.Same(total, counts.GetTotalItemUpgrades(CityId.IdleCity));
        stations[1].UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).Single().LevelModel.LevelUp();
        // Item 103 goes from level 0 to 3 and is premium, the garage item gains one level: the
        // total becomes 5 + 1 + 3 = 9, premium 0 + 3 = 3 and garages 1 + 1 = 2.
        stations[0].UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).Single(i => i.ItemId == 103).LevelModel.SetLevel(3);

        Assert.Equal((9, 3, 2), (total.Value, premium.Value, garages.Value));
        // The table gives station 1 seven free items, the two of its complex among them.
        Assert.Equal(9 - 7, counts.GetTotalItemUpgradesWithoutFirstFireStationAutoUpgrades(CityId.IdleCity).Value);
        // A city without a savegame fails on the request itself instead of reporting zero.
        Assert.Equal("There is no Savegame for City: CapitalCity",
            Assert.Throws<InvalidOperationException>(() => counts.GetTotalItemUpgrades(CityId.CapitalCity)).Message);
    }

    /// <summary>
    /// Sets the flag without which station bubbles stay hidden; the tests here call it before
    /// building the stations.
    /// </summary>
    private static void AllowHud(StationWorld world) =>
        world.Resolve<Pyrelane.Game.Shell.Flags.IOccursOncePersistence>().ShouldShowFirestationsHUD.Value = true;

    [Fact]
    public void A_saved_item_that_its_table_no_longer_lists_counts_but_not_as_premium()
    {
        using var world = new StationWorld();
        // Item 199 is in the save but not in the table. Its 4 levels join the total because that
        // sums saved levels, while premium status needs a table entry, so an unknown id adds
        // nothing there and must not throw.
        world.City.FireStations[1].Areas[(int)AreaType.Lobby].Items.Add(new UpgradeableItemSavegame { ItemId = 199, Level = 4 });
        world.Build();
        var counts = world.Resolve<IAreaUpgradesCountModel>();

        Assert.Equal(5 + 4, counts.GetTotalItemUpgrades(CityId.IdleCity).Value);
        Assert.Equal(0, counts.GetTotalPremiumItemUpgrades(CityId.IdleCity).Value);
    }
}
