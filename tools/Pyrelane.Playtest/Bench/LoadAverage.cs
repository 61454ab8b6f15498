using System.Globalization;

namespace Pyrelane.Playtest.Bench;

/// <summary>The system's load average over the last minute, where the system tells it (Linux); null elsewhere.</summary>
public static class LoadAverage
{
    private const string Source = "/proc/loadavg";

    public static double? Now()
    {
        try
        {
            return File.Exists(Source) ? Parse(File.ReadAllText(Source)) : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The first of the three averages in the system's line, or null where the line is not understood.</summary>
    public static double? Parse(string line) =>
        line.Split(' ', 2)[0] is var first && double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var load)
            ? load : null;
}
