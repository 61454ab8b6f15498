namespace Pyrelane.Game.Economy;

/// <summary>A city's running timed income boosts.</summary>
public sealed class TimedBoostPoolSavegame
{
    public List<TimedBoostSavegame> TimedBoostSavegames { get; set; } = [];
}
