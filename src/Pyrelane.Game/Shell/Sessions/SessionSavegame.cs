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

/// <summary>Read access to the loaded savegame's session record.</summary>
public interface ISessionPersistence
{
    long SessionStartTimestampTicks { get; }

    long SessionEndTimestampTicks { get; }

    long OverallPlayTimeTicks { get; }

    long SessionTimeCountedTicks { get; }

    long LastSessionTimeTicks { get; }

    int UniqueDaysPlayed { get; }

    int SessionsCount { get; }
}

/// <summary>Reads the section straight through.</summary>
public sealed class SessionPersistence(SessionSavegame savegame) : ISessionPersistence
{
    public long SessionStartTimestampTicks => savegame.SessionStartTimestampTicks;

    public long SessionEndTimestampTicks => savegame.SessionEndTimestampTicks;

    public long OverallPlayTimeTicks => savegame.OverallPlayTimeTicks;

    public long SessionTimeCountedTicks => savegame.SessionTimeCountedTicks;

    public long LastSessionTimeTicks => savegame.LastSessionTimeTicks;

    public int UniqueDaysPlayed => savegame.UniqueDaysPlayed;

    public int SessionsCount => savegame.SessionsCount;
}

/// <summary>The analytics event of a new session; it carries nothing.</summary>
public sealed record SessionStartPayload;
