using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Chests.Draw;

/// <summary>A uniform whole number, lower bound inclusive, upper bound exclusive.</summary>
public interface IRandomRangeProviderService
{
    int Range(int inclusiveMinValue, int exclusiveMaxValue);
}

/// <summary>Draws from the game's random source, so a seeded run rolls the same chests.</summary>
public sealed class RandomRangeProviderService(IRandomProvider random) : IRandomRangeProviderService
{
    public int Range(int inclusiveMinValue, int exclusiveMaxValue) => random.Range(inclusiveMinValue, exclusiveMaxValue);
}
