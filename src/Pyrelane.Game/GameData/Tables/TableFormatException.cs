namespace Pyrelane.Game.GameData.Tables;

/// <summary>A table file that cannot be read, with the place of the fault: file, line (from 1) and column (from 1).</summary>
public sealed class TableFormatException(string file, int line, int column, string problem)
    : FormatException($"{file}:{line}:{column}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;

    public int Column { get; } = column;

    public string Problem { get; } = problem;
}

/// <summary>A table whose rows are readable but contradict each other, such as a key given twice.</summary>
public sealed class InvalidTableException(string message) : InvalidOperationException(message);

/// <summary>A question to a reader whose table was not shipped.</summary>
public sealed class MissingTableException(string table)
    : InvalidOperationException($"The table \"{table}\" was not shipped, so it cannot be asked anything")
{
    public string Table { get; } = table;
}
