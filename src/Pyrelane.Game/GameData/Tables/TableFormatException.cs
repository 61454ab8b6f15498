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
