namespace Pyrelane.Game.Persistence.Documents;

/// <summary>The savegame format version that this build writes and migrates to.</summary>
public interface ICurrentSavegameVersionProvider
{
    int Version { get; }
}

/// <summary>Version 45: the form after the last migration.</summary>
public sealed class CurrentSavegameVersionProvider : ICurrentSavegameVersionProvider
{
    public const int Current = 45;

    public int Version => Current;
}
