namespace Pyrelane.Game.GameData.Stats;

/// <summary>How a stat's value reads: a plain amount, a rate per second, seconds, or a percentage.</summary>
public enum StatValueType
{
    Default = 0,
    Velocity = 1,
    Duration = 2,
    Percentage = 3,
}
