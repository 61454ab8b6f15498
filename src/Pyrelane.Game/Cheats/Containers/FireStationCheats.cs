/*
 * Backs the console buttons that push fire stations to their top levels. Options for one station
 * go through WithStation, which looks up FireStationId when the button is pressed; those for the
 * whole city walk the station list themselves. MaxOut does the work for a full station and takes a
 * cost limit, with positive infinity standing for no limit. MaxOutArea handles one area with its
 * items and is the path that can reach the water station platform, since MaxOut filters it out.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// Stations, areas and items at their highest levels, with or without a cost limit, and staff hired to the full.
/// Levels are set directly and cost nothing; hiring pays as usual. The water station is left to its own button.
/// </summary>
[CheatCategory("FireStation")]
public sealed class FireStationCheats(IDisposer disposer, IFireStationModels stations) : AbstractCheatContainer(disposer)
{
    private double _maxCost = 50000;

    [CheatOption(Order = 2)]
    public int FireStationId { get; set; } = 1;

    [CheatOption(Order = 3)]
    public AreaType Area { get; set; } = AreaType.Lobby;

    [CheatOption(Order = 5)]
    public double MaxCost
    {
        get => _maxCost;
        // NaN keeps the old limit, because a comparison with NaN is false and no item would rise;
        // positive infinity is accepted and lifts the limit.
        set => _maxCost = double.IsNaN(value) ? _maxCost : value;
    }

    [CheatOption(Order = 1)]
    public void MaxOutAllFireStations()
    {
        foreach (var station in stations.FireStations.ToList())
            MaxOut(station, double.PositiveInfinity);
    }

    [CheatOption(Order = 4)]
    public void MaxOutFireStation() => WithStation(s => MaxOut(s, double.PositiveInfinity));

    [CheatOption(Order = 4)]
    public void HireAllStuff() => WithStation(HireAllStaff);

    /// <summary>
    /// Unlocks neither the station nor its complexes, and with Area set to WaterStationPlatform it
    /// does raise that platform.
    /// </summary>
    [CheatOption(Order = 5)]
    public void MaxOutArea() => WithStation(s => MaxOutArea(s, Area));

    [CheatOption(Order = 5)]
    public void MaxOutWaterStation()
    {
        if (stations.FireStations.FirstOrDefault(static s => s.FireStationId == 1) is { } first)
            MaxOutArea(first, AreaType.WaterStationPlatform);
    }

    [CheatOption(Order = 6)]
    public void UpgradeAllFirestationUpToMaxCost()
    {
        foreach (var station in stations.FireStations.ToList())
            MaxOut(station, MaxCost);
    }

    [CheatOption(Order = 6)]
    public void UpgradeFirestationUpToMaxCost() => WithStation(s => MaxOut(s, MaxCost));

    /// <summary>A station id the city does not have is a typing slip in the console: nothing happens.</summary>
    private void WithStation(Action<IFireStationModel> action)
    {
        if (stations.FireStations.FirstOrDefault(s => s.FireStationId == FireStationId) is { } station)
            action(station);
    }

    /// <summary>
    /// The limit bounds items alone: the unlocks and the area levels happen whatever maxCost is,
    /// even 0.
    /// </summary>
    private static void MaxOut(IFireStationModel station, double maxCost)
    {
        station.FireStationUnlockModel.SetUnlocked();
        foreach (var complex in station.AreaComplexModelPool.AllComplexes)
            complex.SetUnlocked();
        foreach (var area in station.AreaModelPool.GetAreas().Where(static a => a.AreaId.AreaType != AreaType.WaterStationPlatform))
            area.SetLevel(area.MaxLevel);
        foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems()
                     .Where(static i => i.AreaId.AreaType != AreaType.WaterStationPlatform))
        {
            var level = item.LevelModel;
            if (double.IsPositiveInfinity(maxCost))
            {
                level.SetLevel(level.MaxLevel);
                continue;
            }

            // The limit applies to each single step, not to the sum, and Cost is read again after
            // every level. With a limit of 50000 and costs that read 20000, 45000 and 60000 in
            // turn, the item gains two levels; a cost of exactly 50000 would stop it too.
            while (maxCost > item.UpgradeModel.Cost.Value && !level.IsMaxLevel.Value)
                level.SetLevel(level.Level.Value + 1);
        }
    }

    private static void HireAllStaff(IFireStationModel station)
    {
        foreach (var area in new[] { AreaType.Lobby, AreaType.MedicalGarage, AreaType.Garage })
        {
            if (!station.AreaModelPool.AreaTypes.Contains(area))
                continue;
            var hiring = station.StaffHiringModelPool.GetModel(area);
            // Counted once before the first hire, so the loop's length does not shift as staff
            // join; the zero check avoids a division by zero. A maximum of 10 with 4 hired and 2
            // per hire gives 3 hires.
            var hires = hiring.AmountPerHire == 0 ? 0 : (hiring.MaxAmount.Value - hiring.HiredAmount.Value) / hiring.AmountPerHire;
            for (var i = 0; i < hires; i++)
                hiring.Hire();
        }
    }

    /// <summary>An area the station lacks is left alone.</summary>
    private static void MaxOutArea(IFireStationModel station, AreaType areaType)
    {
        if (!station.AreaModelPool.AreaTypes.Contains(areaType))
            return;
        var area = station.AreaModelPool.GetArea(areaType);
        area.SetLevel(area.MaxLevel);
        foreach (var item in station.UpgradeableItemPool.GetUpgradeableItems(areaType))
            item.LevelModel.SetLevel(item.LevelModel.MaxLevel);
    }
}
