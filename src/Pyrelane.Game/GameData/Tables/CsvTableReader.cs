/*
 * Turns CSV text into row objects by reflection: the row type's widest public constructor supplies
 * the fields, and its parameter names are the column names. Read maps the header once, then copies
 * each line's cells and builds one row, or one per level, passing each cell through ParseCell,
 * which hands numbers to Number or Curve. Those parsers throw a FormatException that knows no
 * position; Read turns it into a TableFormatException with file, line and column.
 */
using System.Globalization;
using System.Reflection;
using nietras.SeparatedValues;

namespace Pyrelane.Game.GameData.Tables;

/// <summary>
/// Reads the rows of a table from CSV. The header names the row fields, in any order, each exactly once. In a table
/// with a level field, a "Levels" column in place of that field makes each line stand for levels 1 to Levels; its
/// numeric cells then take, besides a plain number, a curve over the level L:
/// <c>a+b</c> is a + b(L - 1), <c>axb</c> is a * b^(L - 1) and <c>v1|v2|...</c> gives one value per level.
/// Whole-number fields round a curve's value to the nearest whole number.
/// </summary>
public static class CsvTableReader
{
    public const string LevelsColumn = "Levels";

    /// <summary>
    /// Rows come back in file order, the levels of one line ascending and adjacent. The first bad
    /// header or cell ends the read, so no partial list is returned.
    /// </summary>
    public static IReadOnlyList<object> Read(string text, string file, Type rowType, string? levelField)
    {
        // Renaming a parameter of a row record changes the heading its CSV must carry; reordering
        // parameters does not.
        var constructor = rowType.GetConstructors().MaxBy(c => c.GetParameters().Length)
            ?? throw new ArgumentException($"{rowType} has no public constructor", nameof(rowType));
        var fields = constructor.GetParameters();
        var rows = new List<object>();
        using var reader = Open(text, file);

        var header = reader.Header.ColNames;
        var columns = MapColumns(header, fields, levelField, file);
        var expanded = columns.LevelsColumn >= 0;
        foreach (var row in reader)
        {
            var line = row.LineNumberFrom;
            // Open turns the library's own count check off, so uneven lines get this far. The
            // column reported is the first missing or surplus cell: under 7 headings, 5 cells give
            // 6 and 9 cells give 8.
            if (row.ColCount != header.Count)
                throw new TableFormatException(file, line, Math.Min(row.ColCount, header.Count) + 1,
                    $"the line has {row.ColCount} cells where the header names {header.Count}");
            var levels = 1;
            if (expanded)
            {
                levels = ParseLevels(row[columns.LevelsColumn].ToString(), file, line, columns.LevelsColumn + 1);
            }

            // A level field replaced by the Levels column has no cell; its empty text is a
            // placeholder that the loop below never parses.
            var cells = new string[fields.Length];
            for (var f = 0; f < fields.Length; f++)
                cells[f] = columns.ByField[f] >= 0 ? row[columns.ByField[f]].ToString() : "";

            for (var level = 1; level <= levels; level++)
            {
                var arguments = new object[fields.Length];
                for (var f = 0; f < fields.Length; f++)
                {
                    if (columns.ByField[f] < 0)
                    {
                        arguments[f] = level;
                        continue;
                    }

                    var column = columns.ByField[f] + 1;
                    try
                    {
                        // Level 0 makes ParseCell refuse curves; an expanded table passes at least
                        // 1, even where a line's Levels is 1.
                        arguments[f] = ParseCell(cells[f], fields[f].ParameterType, expanded ? level : 0, levels);
                    }
                    catch (FormatException e)
                    {
                        throw new TableFormatException(file, line, column, $"{fields[f].Name}: {e.Message}");
                    }
                }

                rows.Add(constructor.Invoke(arguments));
            }
        }

        return rows;
    }

    private static SepReader Open(string text, string file)
    {
        try
        {
            return Sep.Reader(o => o with
            {
                Sep = new Sep(','),
                Trim = SepTrim.All,
                CultureInfo = CultureInfo.InvariantCulture,
                DisableColCountCheck = true,
            }).FromText(text);
        }
        catch (ArgumentException e)
        {
            // The header itself is refused, for instance for a column named twice.
            throw new TableFormatException(file, 1, 1, e.Message);
        }
    }

    /// <summary>
    /// Gives, per constructor parameter, the zero-based column that feeds it, or -1 for a level
    /// field that Levels replaces. Without a level field, "Levels" is an ordinary name and is
    /// refused unless a field bears it.
    /// </summary>
    private static (int[] ByField, int LevelsColumn) MapColumns(
        IReadOnlyList<string> header, ParameterInfo[] fields, string? levelField, string file)
    {
        var byField = new int[fields.Length];
        var levelsColumn = -1;
        for (var c = 0; c < header.Count; c++)
        {
            var name = header[c];
            if (levelField is not null && name == LevelsColumn)
            {
                levelsColumn = c;
                continue;
            }

            if (Array.FindIndex(fields, p => p.Name == name) < 0)
                throw new TableFormatException(file, 1, c + 1, $"no field is called \"{name}\"");
        }

        for (var f = 0; f < fields.Length; f++)
        {
            byField[f] = IndexOf(header, fields[f].Name!);
            if (byField[f] >= 0)
                continue;
            if (fields[f].Name == levelField && levelsColumn >= 0)
                continue;
            throw new TableFormatException(file, 1, header.Count + 1, $"the column \"{fields[f].Name}\" is missing");
        }

        // With both columns present, a row's level would have two sources: its cell and the loop
        // counter in Read.
        if (levelsColumn >= 0 && IndexOf(header, levelField!) >= 0)
            throw new TableFormatException(file, 1, levelsColumn + 1, $"\"{LevelsColumn}\" and \"{levelField}\" exclude each other");
        return (byField, levelsColumn);
    }

    private static int IndexOf(IReadOnlyList<string> header, string name)
    {
        for (var c = 0; c < header.Count; c++)
        {
            if (header[c] == name)
                return c;
        }

        return -1;
    }

    private static int ParseLevels(string cell, string file, int line, int column)
    {
        // Zero is refused too, as such a line would silently yield no rows.
        if (!int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out var levels) || levels < 1)
            throw new TableFormatException(file, line, column, $"{LevelsColumn}: \"{cell}\" is no whole number of at least 1");
        return levels;
    }

    /// <summary>The value of one cell; <paramref name="level"/> is 0 on a line that stands for one row only.</summary>
    private static object ParseCell(string cell, Type type, int level, int levels)
    {
        if (type == typeof(string))
            return cell;
        // Text fields have returned by now and may be empty. Curve relies on this check, since its
        // search from index 1 would throw on an empty string.
        if (cell.Length == 0)
            throw new FormatException("the cell is empty");
        if (type == typeof(bool))
        {
            return cell switch
            {
                "true" or "True" or "1" => true,
                "false" or "False" or "0" => false,
                _ => throw new FormatException($"\"{cell}\" is neither true nor false"),
            };
        }

        var value = level == 0 ? Number(cell) : Curve(cell, level, levels);
        if (type == typeof(double))
            return value;
        if (type == typeof(float))
            return (float)value;
        // Only values from an expanded table are rounded: 5x1.5 is 7.5 at level 2 and becomes 8,
        // while a plain 7.5 in a table without Levels is refused.
        var whole = Math.Round(value, MidpointRounding.AwayFromZero);
        if (level == 0 && whole != value)
            throw new FormatException($"\"{cell}\" is no whole number");
        // Infinity passes the whole-number test above and is turned away by this range check.
        if (type == typeof(int))
            return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : throw new FormatException($"\"{cell}\" is too large");
        if (type == typeof(long))
            return whole is >= long.MinValue and <= long.MaxValue ? (long)whole : throw new FormatException($"\"{cell}\" is too large");
        throw new FormatException($"fields of type {type.Name} cannot be read");
    }

    private static double Curve(string cell, int level, int levels)
    {
        // Lists are recognised first, so their entries must be plain numbers; a curve inside a
        // list fails in Number.
        if (cell.Contains('|', StringComparison.Ordinal))
        {
            var values = cell.Split('|');
            if (values.Length != levels)
                throw new FormatException($"\"{cell}\" lists {values.Length} values for {levels} levels");
            return Number(values[level - 1]);
        }

        var times = cell.IndexOf('x', StringComparison.Ordinal);
        // 100x1.5 at level 3 gives 100 * 1.5^2 = 225.
        if (times > 0)
            return Number(cell[..times]) * Math.Pow(Number(cell[(times + 1)..]), level - 1);
        // The first character may be the sign of the start value.
        var plus = cell.IndexOf('+', 1);
        // 10+5 at level 3 gives 10 + 5 * 2 = 20. A falling curve takes a signed step: 30+-2 gives
        // 24 at level 4.
        if (plus > 0)
            return Number(cell[..plus]) + (Number(cell[(plus + 1)..]) * (level - 1));
        return Number(cell);
    }

    private static double Number(string text)
    {
        // Trimming lets "inf" match with spaces around it, as in the list "5 | inf".
        text = text.Trim();
        if (text is "inf" or "+inf")
            return double.PositiveInfinity;
        // TryParse accepts the NaN symbol as a number, hence the separate refusal.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || double.IsNaN(value))
            throw new FormatException($"\"{text}\" is no number");
        return value;
    }
}
