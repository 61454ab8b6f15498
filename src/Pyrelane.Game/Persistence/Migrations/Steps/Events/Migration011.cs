/*
 * Writes a fresh FireEmergencySavegame into Data, replacing any value already under that name.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Adds the fire emergency with four empty chest slots.</summary>
public sealed class Migration011(TimeZoneInfo zone) : ISafeMigration
{
    public int Number { get; } = 11;

    public IJsonObject Migrate(IJsonObject document)
    {
        // The lambda runs once per slot, giving four separate objects with ChestId -1; ToNode
        // later turns the list of handles into a JSON array.
        var slots = Enumerable.Range(0, 4)
            .Select(_ => NewObject(("ChestId", -1), ("UnlockState", 0), ("UnlockStartedTimestamp", SavegameFactory.MinimumAsLocalInUtc(zone))))
            .ToList();
        Data(document).SetOrAdd("FireEmergencySavegame", NewObject(
            ("CurrentLevel", 1), ("LastResetDate", MinimumDateTime), ("Completed", false), ("ChestSlots", slots)));
        return document;
    }
}
