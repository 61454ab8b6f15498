/*
 * Checks floating-point comparison and rounding, path and vector helpers, and the choice between
 * equal times, using values close to the limits of precision where a plain comparison would
 * mislead.
 */
using System.Numerics;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Foundation.Tests.Utilities;

public sealed class NumberExtensionsTests
{
    [Theory]
    [InlineData(1e20, 1e20 + 1e4, true)]
    [InlineData(1, 1 + 1e-14, false)]
    [InlineData(0, 1e-16, true)]
    [InlineData(-5, -5, true)]
    [InlineData(double.NaN, double.NaN, false)]
    [InlineData(1, double.NaN, false)]
    public void Almost_equal_with_a_relative_tolerance(double x, double y, bool equal)
    {
        Assert.Equal(equal, x.AlmostEqual(y));
        Assert.Equal(equal, y.AlmostEqual(x));
    }

    [Fact]
    public void Small_additions_to_large_values_change_nothing()
    {
        Assert.False(1e20.WillChangeAfterAdding(1));
        Assert.True(100.0.WillChangeAfterAdding(1));
        Assert.True(100.0.WillChangeAfterSubtracting(1));
        // NaN is unequal even to itself, so it counts as changed.
        Assert.True(double.NaN.WillChangeAfterAdding(1));
    }

    [Theory]
    [InlineData(123456, 2, 120000)]
    [InlineData(999.9, 3, 999)]
    [InlineData(0.0456, 1, 0.04)]
    public void Rounding_down_to_leading_digits(double num, int digits, double expected) =>
        Assert.Equal(expected, num.RoundDownToDigits(digits), 1e-12);

    [Fact]
    public void Rounding_zero_or_less_is_not_a_number()
    {
        Assert.True(double.IsNaN(0.0.RoundDownToDigits(2)));
        Assert.True(double.IsNaN((-3.0).RoundDownToDigits(2)));
    }

    [Fact]
    public void Path_length_through_corners()
    {
        // The two legs measure 5 and 12, and a single point has no leg.
        Assert.Equal(17f, new[] { Vector3.Zero, new Vector3(3, 4, 0), new Vector3(3, 4, 12) }.CalculateDistance());
        Assert.Equal(0f, new[] { Vector3.One }.CalculateDistance());
        Assert.Equal(new Vector4(1, 2, 9, 4), new Vector4(1, 2, 3, 4).WithZ(9));
    }

    [Fact]
    public void Ties_between_time_values_give_the_first_argument()
    {
        // Both values have the same ticks, and DateTime equality ignores Kind, so checking Kind is
        // the way to see which argument was returned.
        var utc = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var local = DateTime.SpecifyKind(utc, DateTimeKind.Local);

        Assert.Equal(DateTimeKind.Utc, SystemTimeUtility.MaxTimestamp(utc, local).Kind);
        Assert.Equal(DateTimeKind.Local, SystemTimeUtility.MinTimestamp(local, utc).Kind);
        Assert.Equal(utc.AddSeconds(1), SystemTimeUtility.MaxTimestamp(utc, utc.AddSeconds(1)));
        Assert.Equal(TimeSpan.FromSeconds(2), SystemTimeUtility.MaxTime(TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(1)));
    }
}
