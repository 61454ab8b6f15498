/*
 * Puts a TaskSavegame record into the data section, with no tasks yet and with its start marked
 * both by the injected scheduler's UTC clock and by play time.
 */
using System.Reactive.Concurrency;
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Players;

/// <summary>Adds the task system.</summary>
public sealed class Migration039(IScheduler scheduler) : ISafeMigration
{
    public int Number { get; } = 39;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        // The total reached so far becomes the start mark, so play time from before this step can
        // be told apart.
        var playTime = Object(d, "SessionSavegame").GetDouble("OverallPlayTimeTicks");
        d.SetOrAdd("TaskSavegame", NewObject(
            ("CompletedTasks", EmptyArray()),
            ("ActiveTasks", EmptyObject()),
            ("StartedTimestamp", Timestamp(scheduler.Now.UtcDateTime.Ticks)),
            ("StartedPlaytimeTicks", playTime),
            ("CompletedTimestamp", EmptyTimestamp()),
            ("CompletedPlaytimeTicks", 0.0)));
        return document;
    }
}
