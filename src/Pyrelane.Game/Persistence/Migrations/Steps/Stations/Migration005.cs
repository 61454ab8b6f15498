/*
 * Rebuilds the data section around FireStationCollectionSavegame, in which the old station becomes
 * entry 1. The station first takes in its idle record and an Areas map. Only after it is stored in
 * the collection are the old top-level keys removed.
 */
using System.Globalization;
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Moves the single station, with its idle record, into a collection of stations; cash becomes per city.</summary>
public sealed class Migration005 : ISafeMigration
{
    public int Number { get; } = 5;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        AppendTutorial(d, 2);
        var station = Object(d, "FireStationSavegame");
        station.SetOrAdd("IdleSavegame", Object(d, "IdleSavegame"));
        string[] areaNames = ["Lobby", "EquipmentRoom", "Garage", "Kitchen", "Bathroom", "WaitingRoom"];
        var areas = new JsonMigrationObject();
        // The position in areaNames becomes the area id, so the order is part of the save format:
        // Garage is 2, WaitingRoom 5.
        for (var i = 0; i < areaNames.Length; i++)
            areas.Add(i.ToString(CultureInfo.InvariantCulture), Object(station, areaNames[i]));
        station.SetOrAdd("Areas", areas);
        foreach (var name in areaNames)
            station.Remove(name);
        d.SetOrAdd("FireStationCollectionSavegame", NewObject(("CurrentFireStationId", 1), ("FireStations", NewObject(("1", station)))));
        d.Remove("FireStationSavegame");
        d.Remove("IdleSavegame");
        var cash = Object(d, "CashSavegame");
        // The old number is read before the map replaces it under the same key.
        cash.SetOrAdd("Cash", NewObject(("1", cash.GetDouble("Cash")), ("2", 1000.0)));
        return document;
    }
}
