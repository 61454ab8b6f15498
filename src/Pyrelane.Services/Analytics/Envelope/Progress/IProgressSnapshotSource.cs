namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>Reads the progress figures from the current savegame; null while none is loaded.</summary>
public interface IProgressSnapshotSource
{
    ProgressSnapshot? Current { get; }
}
