using Pyrelane.Game.FireStation.Layout;

namespace Pyrelane.Game.Tests.FireStation.Layout;

/// <summary>Three looks over the level counts the tables use: each look holds a fair share, the finest at the top.</summary>
public sealed class LevelLooksTests
{
    [Theory]
    [InlineData(0, "123")]
    [InlineData(1, "123")]
    [InlineData(3, "123")]
    [InlineData(5, "11223")]
    [InlineData(8, "11122233")]
    [InlineData(10, "1111222333")]
    public void Looks_are_spread_over_the_levels_in_order(int maxLevel, string expected)
    {
        IReadOnlyList<char> looks = ['1', '2', '3'];
        Assert.Equal(expected, string.Concat(LevelLooks.Spread(looks, maxLevel)));
    }
}
