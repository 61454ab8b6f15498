namespace Pyrelane.Game.Cheats;

/// <summary>Ends the program the way a real crash would; it does not return.</summary>
public interface IForcedCrash
{
    void Crash(ForcedCrashKind kind);
}
