namespace Pyrelane.Game.Cheats;

/// <summary>The ways the platform can be made to crash, to test crash reporting.</summary>
public enum ForcedCrashKind
{
    AccessViolation,
    FatalError,
    StackOverflow,
}
