namespace Pyrelane.Playtest.Kill;

/// <summary>
/// What a round of kills found: <see cref="Lost"/> counts starts that did not find what was saved, or savegames that
/// hold less than they must; <see cref="Unreached"/> counts moments the round never got to kill in (a panel that never
/// came, a click that never took). Nothing is lost by an unreached moment, but the run did not test it, so it fails too.
/// </summary>
public readonly record struct RoundTally(int Lost, int Unreached)
{
    public static RoundTally Losing(int lost) => new(lost, Unreached: 0);

    /// <summary>The round ends early: what it lost so far, and the one moment it could not reach.</summary>
    public static RoundTally EndedShort(int lost) => new(lost, Unreached: 1);

    public static RoundTally operator +(RoundTally a, RoundTally b) => new(a.Lost + b.Lost, a.Unreached + b.Unreached);
}
