namespace Pyrelane.Game.Persistence.Migrations;

/// <summary>A migration step that failed on a node of the document; the node's text goes into the load error.</summary>
public class MigrationException(string message, JsonMigrationObject? failingMigrationObject) : Exception(message)
{
    public JsonMigrationObject? FailingMigrationObject { get; } = failingMigrationObject;

    public override string ToString() => $"MigrationFailure on {FailingMigrationObject}: {Message}.";
}

/// <summary>A member that a migration needs is missing.</summary>
public sealed class PropertyDoesNotExistMigrationException(string missingPropertyName, JsonMigrationObject node)
    : MigrationException($"MigrationFailure: Can't find property \"{missingPropertyName}\".\n{node}", node)
{
    public string MissingPropertyName { get; } = missingPropertyName;

    public override string ToString() => Message;
}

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

/// <summary>A node of the wrong JSON type where a migration expected another.</summary>
public sealed class InvalidJsonTypeException(string message) : Exception(message);

/// <summary>Thrown by a migration that cannot bring a document forward and demands a hard reset.</summary>
public sealed class HardSavegameResetNeededException : Exception;
