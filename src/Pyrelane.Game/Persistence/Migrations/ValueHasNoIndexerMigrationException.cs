namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>An index was used on a node that is not an array.</summary>
public sealed class ValueHasNoIndexerMigrationException : MigrationException
{
    public ValueHasNoIndexerMigrationException(JsonMigrationObject node, int index)
        : base($"{node} has no indexer, but was called with index {index}", node)
    {
    }

    public ValueHasNoIndexerMigrationException(JsonMigrationObject node)
        : base($"{node} has no indexer", node)
    {
    }

    public override string ToString() => Message;
}
