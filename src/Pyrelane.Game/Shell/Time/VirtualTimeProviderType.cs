namespace Pyrelane.Game.Shell.Time;

/// <summary>The time line a wall-clock countdown counts on.</summary>
public enum VirtualTimeProviderType
{
    /// <summary>The wall clock in UTC; it goes on while the game is closed.</summary>
    SystemTime = 0,

    /// <summary>The engine's scaled time.</summary>
    EngineTime = 1,
}
