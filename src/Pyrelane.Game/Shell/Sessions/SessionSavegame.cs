namespace Pyrelane.Game.Shell.Sessions;

/// <summary>The savegame section of play sessions; a fresh savegame holds zeros. Times are UTC ticks.</summary>
public sealed class SessionSavegame
{
    public long SessionStartTimestampTicks { get; set; }

    /// <summary>When the game last went to the background, quit or left the savegame.</summary>
    public long SessionEndTimestampTicks { get; set; }

    public long OverallPlayTimeTicks { get; set; }

    public long SessionTimeCountedTicks { get; set; }

    public long LastSessionTimeTicks { get; set; }

    /// <summary>Distinct UTC days on which a session started.</summary>
    public int UniqueDaysPlayed { get; set; }

    public int SessionsCount { get; set; }
}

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
