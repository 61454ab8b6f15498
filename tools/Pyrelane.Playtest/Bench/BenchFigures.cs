using System.Globalization;

namespace Pyrelane.Playtest.Bench;

/// <summary>Timings gathered one per frame, read as median and high percentiles.</summary>
public sealed class Timings
{
    private readonly List<double> _values = [];

    public int Count => _values.Count;

    public void Add(double milliseconds) => _values.Add(milliseconds);

    /// <summary>Makes room for <paramref name="count"/> samples at once, so adding them while measuring allocates nothing.</summary>
    public void Reserve(int count) => _values.EnsureCapacity(count);

    public double Median => Percentile(50);

    /// <summary>The value below which <paramref name="percent"/> of the samples lie, nearest rank.</summary>
    public double Percentile(double percent)
    {
        if (_values.Count == 0)
            return double.NaN;
        var sorted = _values.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}

/// <summary>Writes the bench's figures as <c>name value</c> lines, the way scripts read them.</summary>
public sealed class FigureWriter(TextWriter output)
{
    public void Line(string name, double value, string format = "F2") =>
        output.WriteLine($"{name} {value.ToString(format, CultureInfo.InvariantCulture)}");

    public void Line(string name, string value) => output.WriteLine($"{name} {value}");
}
