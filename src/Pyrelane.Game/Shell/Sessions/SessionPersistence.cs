/*
 * Gives a view without setters over the SessionSavegame; each getter reads it at call time, so
 * changes by SessionTrackingModel or SessionService show at once, but without notification.
 */
namespace Pyrelane.Game.Shell.Sessions;

/// <summary>Read access to the loaded savegame's session record.</summary>
public interface ISessionPersistence
{
    long SessionStartTimestampTicks { get; }

    /// <summary>
    /// Also stamped before saves while a session runs, so a recent value does not mean the session
    /// ended.
    /// </summary>
    long SessionEndTimestampTicks { get; }

    long OverallPlayTimeTicks { get; }

    /// <summary>
    /// Grows by whole refresh periods: at 5 seconds, 13 seconds of play count as 10.
    /// </summary>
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
