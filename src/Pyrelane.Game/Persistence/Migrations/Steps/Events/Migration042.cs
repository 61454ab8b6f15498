/*
 * Creates CatRescueSavegame with three separate empty objects, not arrays, so entries can later be
 * added by name; an existing value is replaced.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds the cat rescue.</summary>
public sealed class Migration042 : ISafeMigration
{
    public int Number { get; } = 42;

    public IJsonObject Migrate(IJsonObject document)
    {
        Data(document).SetOrAdd("CatRescueSavegame", NewObject(
            ("CollectedCatAmount", EmptyObject()), ("RewardAmount", EmptyObject()), ("ReceivedReward", EmptyObject())));
        return document;
    }
}
