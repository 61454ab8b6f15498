namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>How an entry's efficiency class is derived.</summary>
public enum EfficiencyCalculationType
{
    BasedOnCategory = 0,
    Calculate = 1,
    None = 2,
    LessThanOne = 3,
}
