/*
 * Appends tutorials 8 and 9, in that order, to the data section and returns the same document.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the event-city unlock and boost tutorials.</summary>
public sealed class Migration020 : ISafeMigration
{
    public int Number { get; } = 20;

    public IJsonObject Migrate(IJsonObject document)
    {
        var d = Data(document);
        AppendTutorial(d, 8);
        AppendTutorial(d, 9);
        return document;
    }
}
