/*
 * Appends tutorial 6 through the shared AppendTutorial helper, changing the given document in
 * place and handing it back.
 */
using static Pyrelane.Game.Persistence.Migrations.Steps.MigrationSteps;

namespace Pyrelane.Game.Persistence.Migrations.Steps.Tutorials;

/// <summary>Adds the fire-station unlock tutorial.</summary>
public sealed class Migration016 : ISafeMigration
{
    public int Number { get; } = 16;

    public IJsonObject Migrate(IJsonObject document)
    {
        AppendTutorial(Data(document), 6);
        return document;
    }
}
