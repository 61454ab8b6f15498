/*
 * Writes TimeSavegame with CurrentTimeZone at -1 and the other members as empty objects, each its
 * own node. SetOrAdd replaces the whole object, so values already stored under that name do not
 * survive the step.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds the cat rescue's clock.</summary>
public sealed class Migration043 : ISafeMigration
{
    public int Number { get; } = 43;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("TimeSavegame", NewObject(
            ("CurrentTimeZone", -1),
            ("SessionFirstStartGameTimestamp", EmptyObject()),
            ("SessionCompletedEventTimestamp", EmptyObject()),
            ("SessionEndGameTimestamp", EmptyObject()),
            ("SessionCount", EmptyObject()),
            ("SessionInEventTimestamp", EmptyObject()),
            ("SessionStartGameTimestamp", EmptyObject())));
        return document;
    }
}
