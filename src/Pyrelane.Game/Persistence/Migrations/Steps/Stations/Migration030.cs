using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Stations;

/// <summary>Adds the water station, rewarded-video statistics and two tutorials, and two idle hours outside the balance test.</summary>
public sealed class Migration030 : ISafeMigration
{
    /// <summary>Two hours in ticks of 100 ns.</summary>
    public const double TwoHoursInTicks = 72_000_000_000;

    /// <summary>Players outside the exponential-balance test get two more hours of absence counted.</summary>
    private static void GrantTwoIdleHours(IJsonObject d)
    {
        if (!d.Exists("AbTestDataCollectionSavegame"))
            return;
        var test = Object(d, "AbTestDataCollectionSavegame").GetArray("AbTestDataSavegames").ToObjects()
            .FirstOrDefault(entry => entry.GetInt("Feature") == 1);
        if (test is not null && test.GetBoolean("FeatureEnabled"))
            return;
        var cities = CityMap(d);
        foreach (var id in new[] { "1", "2" })
        {
            if (!cities.Exists(id))
                continue;
            var stamp = Object(cities, id, "IdleSavegame", "LastIdleCollectedTimeStamp");
            // A stamp of 0 ticks would go negative, which is no date-time.
            stamp.SetOrAdd("Serialized", Math.Max(0.0, stamp.GetDouble("Serialized") - TwoHoursInTicks));
        }
    }

    public int Number { get; } = 30;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        d.SetOrAdd("WaterStationPoolSavegame", NewObject(("ByCityId", EmptyObject())));
        Object(d, "OccursOnceSavegame").SetOrAdd("ShouldUseSavegameIdInsteadOfPlayFabId", true);
        AppendTutorial(d, 11);
        AppendTutorial(d, 12);
        d.SetOrAdd("RewardedVideoStatisticsCollectionSavegame", NewObject(("Statistics", EmptyArray())));
        GrantTwoIdleHours(d);
        return document;
    }
}
