/*
 * Adds two new objects to Data, then edits the existing cash map and each city in place through
 * shared handles.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds event cities, their starting cash and every city's timed boosts.</summary>
public sealed class Migration018 : ISafeMigration
{
    public const double EventCityCash = 1000.0;

    public int Number { get; } = 18;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        d.SetOrAdd("VorrelSavegame", NewObject(("ApiVersion", ""), ("EndpointLastSyncTime", EmptyObject()), ("EndpointRawData", EmptyObject())));
        d.SetOrAdd("EventCityPoolSavegame", NewObject(("CurrentEventCityId", ""), ("EventCities", EmptyObject())));
        // The member name is the text 10000, and the double constant is stored as 1000.0, so it
        // keeps the float kind.
        Object(d, "CashSavegame", "Cash").SetOrAdd("10000", EventCityCash);
        // Entries throws when a city is JSON null, which fails the whole step.
        foreach (var (_, city) in Entries(CityMap(d)))
            city.SetOrAdd("TimedBoostPoolSavegame", NewObject(("TimedBoostSavegames", EmptyArray())));
        return document;
    }
}
