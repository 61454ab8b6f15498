namespace Pyrelane.Game.Shell.Sessions;

/// <summary>How long away starts a new session, and how often play time is counted.</summary>
public interface ISessionConfig
{
    int MinInactiveTimeForNewSessionStartSeconds { get; }

    /// <summary>The counter's period, and the time it adds each period.</summary>
    int SessionTimerRefreshIntervalSeconds { get; }
}

/// <summary>The session settings of the game.</summary>
public sealed record SessionConfig(int MinInactiveTimeForNewSessionStartSeconds = 900, int SessionTimerRefreshIntervalSeconds = 5)
    : ISessionConfig;
