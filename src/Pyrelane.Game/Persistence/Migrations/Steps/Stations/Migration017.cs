using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Gives the capital's medical equipment room the new item 9 at the level of its item 1.</summary>
public sealed class Migration017 : ISafeMigration
{
    public int Number { get; } = 17;

    public IJsonObject Migrate(IJsonObject document)
    {
        var cities = CityMap(Data(document));
        // A capital city whose station had every area locked lost that station in the move to cities; nothing to fix.
        if (!cities.Exists("2"))
            return document;
        var stations = Object(cities, "2", "FireStations");
        if (!stations.Exists("1") || !Object(stations, "1", "Areas").Exists("6"))
            return document;
        var area = Object(stations, "1", "Areas", "6");
        var items = area.GetArray("Items");
        var ambulance = items.ToObjects().FirstOrDefault(item => item.GetInt("ItemId") == 1);
        if (ambulance is not null)
            items.Push(NewObject(("ItemId", 9), ("Level", ambulance.GetInt("Level"))));
        return document;
    }
}
