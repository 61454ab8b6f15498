/*
 * Marks tutorial 2 as completed if the collection holds station 2, and adds the
 * NoAdsOfferTriggerSavegame record that Migration031 later extends.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Completes the capital-city tutorial for players who have the capital, and adds the no-ads trigger.</summary>
public sealed class Migration010 : ISafeMigration
{
    public int Number { get; } = 10;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        if (CollectionStations(d).Exists("2"))
        {
            // Migration005 appended this entry, so a save that lacks it is treated as broken and
            // stops the migration.
            var entry = Object(d, "TutorialPoolSavegame").GetArray("Tutorials").ToObjects().FirstOrDefault(t => t.GetInt("TutorialId") == 2)
                        ?? throw new InvalidDataException("The tutorial list holds no entry for tutorial 2.");
            entry.SetOrAdd("IsCompleted", true);
        }

        d.SetOrAdd("NoAdsOfferTriggerSavegame", NewObject(("WatchedVideosCount", 0)));
        return document;
    }
}
