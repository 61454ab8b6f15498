/*
 * Writes the injected scheduler's current UTC time into the existing GameTimeSavegame and appends
 * tutorial 7.
 */
using System.Reactive.Concurrency;
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Stamps the first live-ops session and adds the city-event tutorial.</summary>
public sealed class Migration019(IScheduler scheduler) : ISafeMigration
{
    public int Number { get; } = 19;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // Keep this key letter for letter, since migrated saves carry it in this form.
        Object(d, "GameTimeSavegame").SetOrAdd("FirstLiveOpsSesssionDate", Timestamp(scheduler.Now.UtcDateTime.Ticks));
        AppendTutorial(d, 7);
        return document;
    }
}
