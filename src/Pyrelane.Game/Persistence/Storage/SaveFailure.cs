namespace Pyrelane.Game.Persistence.Storage;

/// <summary>A failed write: its kind, the folder it was meant for and the system's own words.</summary>
public sealed record SaveFailure(SaveFailureKind Kind, string Folder, string Detail)
{
    /// <summary>Sorts a write's exception by what the player can do about it.</summary>
    public static SaveFailure From(Exception failure, string folder) => new(KindOf(failure), folder, failure.Message);

    private static SaveFailureKind KindOf(Exception failure) => failure switch
    {
        // On Unix the result is the raw error number; on Windows a Win32 code under 0x8007.
        IOException { HResult: 28 or 122 } => SaveFailureKind.DiskFull, // no space, quota exceeded
        IOException e when (uint)e.HResult is 0x80070070 or 0x80070027 => SaveFailureKind.DiskFull,
        UnauthorizedAccessException => SaveFailureKind.NotAllowed,
        IOException { HResult: 1 or 13 or 30 } => SaveFailureKind.NotAllowed, // not permitted, denied, read-only
        IOException e when (uint)e.HResult is 0x80070005 or 0x80070013 => SaveFailureKind.NotAllowed,
        _ => SaveFailureKind.Other,
    };
}
