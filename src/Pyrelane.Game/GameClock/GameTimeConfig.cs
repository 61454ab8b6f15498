namespace Pyrelane.Game.GameClock;

/// <summary>How much faster the city's clock runs than real time.</summary>
public interface IGameTimeConfig
{
    /// <summary>Game seconds per real second; positive.</summary>
    float RealToGameTimeMultiplier { get; }
}

/// <summary>A city day of 24 game hours passes in 24 real minutes, so the hourly pay comes once a real minute.</summary>
public sealed record GameTimeConfig(float RealToGameTimeMultiplier = 60f) : IGameTimeConfig;
