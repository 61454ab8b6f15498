namespace Pyrelane.Foundation.Utilities;

/// <summary>Comparison of doubles with a relative tolerance, used where stat values and incomes are compared for change.</summary>
public static class DoubleExtensions
{
    /// <summary>The relative tolerance, and the absolute one for magnitudes below 1.</summary>
    public const double K_maximumPrecision = 1e-15;

    /// <summary>True when the two differ by no more than the tolerance; false when either is not a number.</summary>
    public static bool AlmostEqual(this double x, double y) => Math.Abs(x - y) <= Epsilon(x, y);

    /// <summary>True when subtracting <paramref name="y"/> changes <paramref name="x"/> beyond the tolerance.</summary>
    public static bool WillChangeAfterSubtracting(this double x, double y) => !(x - y).AlmostEqual(x);

    /// <summary>True when adding <paramref name="y"/> changes <paramref name="x"/> beyond the tolerance.</summary>
    public static bool WillChangeAfterAdding(this double x, double y) => !(x + y).AlmostEqual(x);

    /// <summary>A positive number rounded down to its first significant digits; not a number for zero or less.</summary>
    public static double RoundDownToDigits(this double num, int digitsToRound)
    {
        var exponent = Math.Floor(Math.Log10(num) + 1) - digitsToRound;
        var scale = Math.Pow(10, exponent);
        return Math.Floor(num / scale) * scale;
    }

    private static double Epsilon(double x, double y) =>
        Math.Max(Math.Max(Math.Abs(x), Math.Abs(y)) * K_maximumPrecision, K_maximumPrecision);
}
