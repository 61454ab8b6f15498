/*
 * Replaces the Completed flag that Migration011 wrote with a medal count, so it depends on that
 * step's object.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Events;

/// <summary>Turns the fire emergency's completion flag into medals and adds the difficulty.</summary>
public sealed class Migration012 : ISafeMigration
{
    public int Number { get; } = 12;

    public IJsonObject Migrate(IJsonObject document)
    {
        var emergency = Object(Data(document), "FireEmergencySavegame");
        // The flag is read before its removal below: true gives 1 medal, false gives 0, and a
        // missing flag fails the step.
        emergency.SetOrAdd("MedalCount", emergency.GetBoolean("Completed") ? 1 : 0);
        emergency.SetOrAdd("DifficultyLevel", 0);
        emergency.Remove("Completed");
        return document;
    }
}
