/*
 * Appends tutorial 10 to the data section through the shared AppendTutorial helper and returns the
 * document it was given.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the choice-cards tutorial.</summary>
public sealed class Migration021 : ISafeMigration
{
    public int Number { get; } = 21;

    public IJsonObject Migrate(IJsonObject document)
    {
        AppendTutorial(Data(document), 10);
        return document;
    }
}
