/*
 * Appends tutorial 5 to the data section through the shared AppendTutorial helper and returns the
 * same document.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the fire-emergency tutorial.</summary>
public sealed class Migration014 : ISafeMigration
{
    public int Number { get; } = 14;

    public IJsonObject Migrate(IJsonObject document)
    {
        AppendTutorial(Data(document), 5);
        return document;
    }
}
