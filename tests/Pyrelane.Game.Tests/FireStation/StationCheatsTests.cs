/*
 * Runs the cheat containers against a real station scope and checks the savegame and models they
 * change. Each test opens its own StationWorld, builds stations first if the cheat works on them,
 * fires one cheat and then reads the result back from that world. The cheats get their models and
 * persistences from the world's scope, so what they write shows up in world.Cash and in the
 * stations already built.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tests.FireStation;

public sealed class StationCheatsTests
{
    /// <summary>
    /// Under de-DE "1.5" would read as 15 and "1,5" as 1.5, so these rows tell the two cultures
    /// apart. Refused text leaves the world's starting 1000; "1e400" is refused because it
    /// overflows to infinity.
    /// </summary>
    [Theory]
    [InlineData("1.5", 1.5)]
    [InlineData("2e3", 2000)]
    [InlineData("1,5", 1000)]
    [InlineData("lots", 1000)]
    [InlineData("NaN", 1000)]
    [InlineData("Infinity", 1000)]
    [InlineData("1e400", 1000)]
    public void Cash_is_read_in_the_invariant_culture_whatever_the_device_and_only_finite_numbers_are_kept(string typed, double cash)
    {
        using var world = new StationWorld();
        var cheats = Cash(world);
        var device = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            cheats.Cash = typed;

            Assert.Equal(cash, world.Cash);
            Assert.Equal(cash.ToString(CultureInfo.InvariantCulture), cheats.Cash);
        }
        finally
        {
            CultureInfo.CurrentCulture = device;
        }
    }

    [Fact]
    public void Cash_for_all_cities_makes_the_records_it_lacks_except_for_the_city_still_to_come()
    {
        using var world = new StationWorld();

        Cash(world).GiveMeCashAllCities();

        Assert.Equal([1, 2, 4, 10000], world.CashSavegame.Cash.Keys.Order());
        Assert.All(world.CashSavegame.Cash.Values, c => Assert.Equal(CashCheatsContainer.K_plentyOfCash, c));
    }

    [Fact]
    public void Upgrading_a_station_up_to_a_cost_raises_each_item_until_its_next_level_costs_that_much_and_spends_nothing()
    {
        // Appends area type 8, which the shared table lacks, to station 1.
        using var world = new StationWorld(areas: StationTables.Areas + "\n1,8,1,0,0");
        var station = world.Build()[0];
        var cheats = new FireStationCheats(Owner(), world.Resolve<IFireStationModels>()) { MaxCost = 100 };

        cheats.UpgradeFirestationUpToMaxCost();

        // Traced from the cost columns with a cap of 100: item 103 costs 10, 20, 40, 80, then 160,
        // so it stops at level 4; 121 stops at 3 before 170; 102 starts at 800 and stays at 0.
        Assert.Equal(
            [(101, 3), (102, 0), (103, 4), (121, 3), (122, 0), (161, 1), (171, 1)],
            station.UpgradeableItemPool.GetAllUpgradeableItems().Where(i => i.ItemId is 101 or 102 or 103 or 121 or 122 or 161 or 171)
                .Select(i => (i.ItemId, i.LevelModel.Level.Value)));
        // The cap binds items, not rooms: areas reach their top level although the last step costs
        // 12000.
        Assert.All(station.AreaModelPool.GetAreas().Where(a => a.AreaId.AreaType != AreaType.WaterStationPlatform), a => Assert.True(a.IsMaxLevel.Value));
        Assert.Equal(0, station.UpgradeableItemPool.GetUpgradeableItems(AreaType.WaterStationPlatform).Single().LevelModel.Level.Value);
        Assert.All(station.AreaComplexModelPool.AllComplexes, c => Assert.Equal(AreaUnlockState.Unlocked, c.UnlockState.Value));
        Assert.Equal(1000, world.Cash);
    }

    [Fact]
    public void Skipping_unlock_time_finishes_expansions_and_complexes_but_leaves_a_station_unlocking()
    {
        // Enough for all three purchases: 1500 for the lobby's second level, 5000 for the complex
        // and 25000 for station 2.
        using var world = new StationWorld(cash: 1_000_000);
        var stations = world.Build();
        var (lobby, complex, second) = (
            stations[0].AreaModelPool.GetArea(AreaType.Lobby), stations[0].AreaComplexModelPool.AllComplexes.Single(),
            stations[1].FireStationUnlockModel);
        lobby.StartUnlocking();
        complex.StartUnlocking();
        second.StartUnlocking();

        new UnlockCheatsContainer(Owner(), world.Resolve<IFireStationModels>()).SkipUnlockTime();

        Assert.Equal((2, AreaUpgradeState.NotUpgrading), (lobby.Level.Value, lobby.UpgradeState.Value));
        Assert.Equal(AreaUnlockState.Unlocked, complex.UnlockState.Value);
        Assert.Equal(AreaUnlockState.Unlocking, second.UnlockState.Value);
    }

    private static CashCheatsContainer Cash(StationWorld world) =>
        new(Owner(), world.Resolve<ICashPersistencePool>(), world.Resolve<IGemsPersistence>(), world.Cities);

    private static Disposer Owner() => new(new RecordingLogger(), DisposerType.Level);
}
