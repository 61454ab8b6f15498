namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A migration step that failed on a node of the document; the node's text goes into the load error.</summary>
public class MigrationException(string message, JsonMigrationObject? failingMigrationObject) : Exception(message)
{
    public JsonMigrationObject? FailingMigrationObject { get; } = failingMigrationObject;

    public override string ToString() => $"MigrationFailure on {FailingMigrationObject}: {Message}.";
}
