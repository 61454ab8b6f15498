using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.CashFlow.Throughput;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Driving;

namespace Pyrelane.Game.Tests.FireStation;

/// <summary>
/// Station 1 with nothing bought, so its figures come from its base stats alone: fire calls every 8 s, 10 s calls,
/// 20 s equipping at 8 lockers, 3 trucks on 50 s missions paying 40, 8 firefighter slots, and one game hour a minute.
/// </summary>
public sealed class CashFlowTests
{
    private const string Items =
        "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,{0},InteractionSlots,{1}PassiveCash\n{2},1,1,2,1,0,100x2,0,{3}0,0";

    [Fact]
    public void Each_room_handles_calls_at_its_own_rate_and_the_slowest_stage_sets_what_the_station_resolves()
    {
        using var world = Station(kitchen: "2", bathroom: "2");
        var flow = Build(world);
        var fire = flow.ResolutionThroughputProviderPool.RawThroughputProviders[IncidentType.Fire];

        Assert.Equal(0.3, flow.LobbyIncidentsPerSecondProvider.IncidentsPerSecond.Value, 9);
        Assert.Equal(0.05, fire.ThroughputSources[ThroughputSourceType.Equipment].IncidentsPerSecond.Value, 9);
        Assert.Equal(0.06, fire.GarageThroughputProvider.IncidentsPerSecondExcludingStaffEfficiency.Value, 9);
        Assert.Equal(0.5, flow.StaffEfficiencyProvider.ResolutionEfficiency[IncidentType.Fire].Value, 9);
        Assert.Equal(0.03, fire.ProcessedIncidentsPerSecond.Value, 9);
        Assert.Equal((1.0, 1.0), (flow.ResolutionThroughputProviderPool.ProcessedPercentage.Value, flow.ResolutionThroughputProviderPool.AssignedPercentage.Value));
        Assert.Equal(0.03, flow.BottleneckIncidentsPerSecondProvider.IncidentPerSecond[IncidentType.Fire].Value, 9);
        Assert.Equal(0, flow.BottleneckIncidentsPerSecondProvider.IncidentPerSecond[IncidentType.Medical].Value);
        Assert.Equal(0.6, flow.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond.Value, 9);
    }

    [Theory]
    [InlineData(4, 8, 0, 1.0 / 142, 0.03)]
    [InlineData(4, 8, 100, 1.0 / 192, 0.03)]
    [InlineData(40, 80, 0, 0.03, 0.03)]
    [InlineData(40, 80, 100, 0.015, 0.03)]
    public void The_calls_pay_as_fast_as_the_trucks_and_crews_see_them_through_while_the_passive_income_keeps_the_rooms_figure(
        int firefighters, int staffSlots, double driveSeconds, double callsPerSecond, double roomsPerSecond)
    {
        // A crew of four equips and unequips for 20 s each, is out for the whole trip, cools down for 30 s and walks for
        // 22 s: one crew sees a call through each 142 s on 50 s missions, 192 s where the roads take 100 s. Ten crews
        // are held by the three half-staffed trucks instead: 0.03 on 50 s missions, half that where a trip takes 100 s.
        using var world = Station(kitchen: "2", bathroom: "2", staffSlots: staffSlots,
            install: b => b.BindInstance(new Drives(driveSeconds)).As<ITripDriveTimes>());
        var flow = Build(world, firefighters);

        Assert.Equal(callsPerSecond * 40, flow.IncidentsPassiveIncomeProvider.TotalCallPayPerSecond.Value, 9);
        Assert.Equal(roomsPerSecond * 40 * 0.5, flow.IncidentsPassiveIncomeProvider.TotalPassiveIncomePerSecond.Value, 9);
    }

    [Fact]
    public void Cooldown_rooms_that_take_half_the_crews_halve_every_type_and_hiring_follows_at_once()
    {
        using var world = Station(kitchen: "0.9", bathroom: "0.9");
        var flow = Build(world);
        var pool = flow.ResolutionThroughputProviderPool;

        Assert.Equal(0.5, pool.ProcessedPercentage.Value, 6);
        Assert.Equal(0.015, pool.FinalThroughput[IncidentType.Fire].Value, 6);
        world.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 8;
        Assert.Equal(0.05, pool.RawThroughputProviders[IncidentType.Fire].ProcessedIncidentsPerSecond.Value, 9);
        Assert.Equal(0.3, pool.ProcessedPercentage.Value, 6);
    }

    [Fact]
    public void Item_income_spreads_a_game_hour_over_its_real_seconds_and_the_boost_multiplies_the_whole()
    {
        using var world = Station(kitchen: "2", bathroom: "2", itemIncome: 360);
        var flow = Build(world);
        var income = flow.PassiveIncomePerSecondProvider;

        Assert.Equal(6, flow.ItemsPassiveIncomeProvider.GetIncomeByArea(AreaType.Lobby).Value, 9);
        Assert.Equal(8 * 6 + 0.6, income.PassiveIncomePerSecondWithoutBoosts.Value, 9);
        world.Boosts.Factor.Value = 2;
        Assert.Equal(2 * (48 + 0.6), income.PassiveIncomePerSecond.Value, 9);
        Assert.Equal(48.6, income.PassiveIncomePerSecondWithoutBoosts.Value, 9);
    }

    [Fact]
    public void Wages_per_second_pay_the_saved_staff_who_have_a_slot_and_hired_wages_replace_each_other()
    {
        using var world = Station(kitchen: "2", bathroom: "2");
        var flow = Build(world);
        var perArea = flow.WagesPerSecondProvider.WagesPerSecondPerArea;

        // The crew of four has the garage's eight slots; the two operators have no operator slot to work in and are unpaid.
        Assert.Equal(4 * 2, flow.WagesPerSecondProvider.TotalWagesPerSecond.Value, 9);
        Assert.Equal(0, perArea[AreaType.Lobby].Value);
        world.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = 12;
        Assert.Equal(8 * 2, perArea[AreaType.Garage].Value, 9);
        world.Persistence(1).Staff[AreaType.MedicalGarage].StaffAmount.Value = 3;
        Assert.Equal(0, perArea[AreaType.MedicalGarage].Value, 9);

        var wages = flow.WagesModel;
        var first = wages.AddWage(100);
        var second = wages.AddWage(150);
        first.Dispose();
        Assert.Equal(150, wages.TotalWagesPerGameHour.Value);
        second.Dispose();
        second.Dispose();
        Assert.Equal(0, wages.TotalWagesPerGameHour.Value);
    }

    [Theory]
    [InlineData(10, 0.08, 1, false)]
    [InlineData(1, 0.01, 0.58, true)]
    public void The_water_supply_caps_the_fire_missions_of_the_whole_city(
        double production, double trucksPerSecond, double efficiency, bool bottleneck)
    {
        // A truck fills its tank of 100 at 4 a second and drives 12 s to the water station: 3 trucks on 87 s missions.
        const double fireMissions = 3.0 / (50 + 25 + 12) * 0.5;
        using var world = Station(kitchen: "2", bathroom: "2", water: $"1,30,{production}\n1,31,4\n1,32,100\n1,34,2");
        var flow = Build(world);
        var city = flow.CityCashFlowProvider;
        var fire = flow.ResolutionThroughputProviderPool.RawThroughputProviders[IncidentType.Fire].GarageThroughputProvider;

        Assert.Equal(fireMissions, fire.IncidentsPerSecond.Value, 9);
        Assert.Equal(trucksPerSecond, city.WaterStationWaterThroughputProvider.FinalEmergencyVehiclesPerSecond.Value, 9);
        Assert.Equal(fireMissions, city.WaterStationVehicleThroughputProvider.EmergencyVehiclesPerSecond.Value, 9);
        Assert.Equal(efficiency, city.WaterStationEfficiencyProvider.ResolutionEfficiency.Value, 9);
        Assert.Equal(bottleneck, city.WaterStationEfficiencyProvider.IsCityBottleneck.Value);
        Assert.Equal(fireMissions * efficiency, flow.BottleneckIncidentsPerSecondProvider.TotalIncidentsPerSecond.Value, 9);
    }

    [Theory]
    [InlineData(8, true, 4 * 2, 150)]
    [InlineData(0, false, 0, 0)]
    public void Staff_are_paid_only_while_the_station_can_see_a_call_through(int lockers, bool paying, double perSecond, double perHour)
    {
        // Without a locker nobody is equipped, so no call is resolved: the crew that has its truck waits unpaid.
        using var world = Station(kitchen: "2", bathroom: "2", lockers: lockers);
        var flow = Build(world);
        using var wage = flow.WagesModel.AddWage(150);

        Assert.Equal(paying, flow.WagesModel.IsPaying.Value);
        Assert.Equal(perSecond, flow.WagesPerSecondProvider.TotalWagesPerSecond.Value, 9);
        Assert.Equal(perHour, flow.WagesModel.TotalWagesPerGameHour.Value);
    }

    private static StationWorld Station(
        string kitchen, string bathroom, double itemIncome = 0, string? water = null, int lockers = 8, int staffSlots = 8,
        Action<Foundation.Scopes.IScopeBuilder>? install = null)
    {
        var stats = $"FireStationId,StatId,Value\n1,0,8\n1,1,10\n1,2,20\n1,3,50\n1,4,40\n1,6,{lockers}\n1,7,3\n1,8,30\n1,9,30\n" +
                    $"1,10,{bathroom}\n1,11,{kitchen}\n1,13,{staffSlots}\n1,14,{itemIncome}\n2,0,8\n" + (water ?? "");
        return new StationWorld(stations: "FireStationId,Cost,DurationInSeconds\n1,0,0", tables: t => Plain(t.With("BaseStats", stats)), install: install);
    }

    /// <summary>Two operators and the fire crews (one of four by default), hired after the station gave its rooms their starting staff.</summary>
    private static IFireStationCashFlowProvider Build(StationWorld world, int firefighters = 4)
    {
        var flow = world.Build()[0].CashFlowProvider;
        world.Persistence(1).Staff[AreaType.Lobby].StaffAmount.Value = 2;
        world.Persistence(1).Staff[AreaType.Garage].StaffAmount.Value = firefighters;
        return flow;
    }

    /// <summary>Every trip of every station on the road for the same seconds.</summary>
    private sealed class Drives(double seconds) : ITripDriveTimes
    {
        public double DriveSeconds(int fireStationId, IncidentType incidentType) => incidentType == IncidentType.Fire ? seconds : 0;
    }

    /// <summary>One item per room that nobody owns, so no item adds to a stat.</summary>
    private static MemoryTableSource Plain(MemoryTableSource tables) => tables
        .With("Lobby", string.Format(Items, "CallSpeed", "StaffSlots,", 101, "0,"))
        .With("Equipment", string.Format(Items, "EquipmentSpeed", "", 111, ""))
        .With("Garage", string.Format(Items, "ResolutionSpeed,ResolutionIncome", "StaffSlots,", 121, "0,0,"))
        .With("Kitchen", string.Format(Items, "KitchenSpeed", "", 131, ""))
        .With("Bathroom", string.Format(Items, "BathroomSpeed", "", 141, ""))
        .With("WaitingRoom", "ItemID,ItemType,FireStationId,Levels,AreaLevel,PurchaseCurrency,Cost,PassiveCash\n151,1,1,2,1,0,100x2,0")
        .With("MedicalEquipment", string.Format(Items, "EquipmentSpeed", "", 161, ""))
        .With("MedicalGarage", string.Format(Items, "ResolutionSpeed,ResolutionIncome", "StaffSlots,", 171, "0,0,"))
        .With("WaterStation", "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
            "1,1,2,0,500x2,0,0,0,0,-1");
}
