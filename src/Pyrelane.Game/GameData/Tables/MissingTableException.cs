namespace Pyrelane.Game.GameData.Tables;

/// <summary>A question to a reader whose table was not shipped.</summary>
public sealed class MissingTableException(string table)
    : InvalidOperationException($"The table \"{table}\" was not shipped, so it cannot be asked anything")
{
    public string Table { get; } = table;
}
