/*
 * Builds MetaDataSavegame from the injected scheduler's clock, fixed client constants and the play
 * time already stored in SessionSavegame.
 */
using System.Reactive.Concurrency;
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Adds the savegame metadata inside the data.</summary>
public sealed class Migration034(IScheduler scheduler) : ISafeMigration
{
    public const string ClientVersion = "1.33.0";
    public const string ClientBuild = "835";

    public int Number { get; } = 34;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // GetDouble accepts integer and float alike; 12.7 is cut to 12, and the long is then
        // written as an integer.
        var playTime = (long)Math.Truncate(Object(d, "SessionSavegame").GetDouble("OverallPlayTimeTicks"));
        // The creation time is set one day before the moment of migration, and the same constants
        // fill both the created-at and the current client members.
        d.SetOrAdd("MetaDataSavegame", NewObject(
            ("CreatedAtUtc", scheduler.Now.UtcDateTime.AddDays(-1)),
            ("ClientVersionCreatedAt", ClientVersion),
            ("ClientBuildCreatedAt", ClientBuild),
            ("ClientVersion", ClientVersion),
            ("ClientBuild", ClientBuild),
            ("PlayTimeTicks", playTime)));
        return document;
    }
}
