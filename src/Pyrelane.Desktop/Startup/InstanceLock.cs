namespace Pyrelane.Desktop.Startup;

/// <summary>
/// Holds the data folder for one running copy of the game, so a second copy cannot write the same savegame. The
/// operating system releases the lock when the process ends, however it ends, so a crash leaves nothing stale behind.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "pyrelane.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock of <paramref name="folder"/>, or returns null when another copy holds it. A folder that cannot
    /// be written (read-only, full, not allowed) is no held lock: it fails with a <see cref="DataFolderException"/> that says so.
    /// </summary>
    public static InstanceLock? TryAcquire(DataFolder folder)
    {
        try
        {
            // An exclusive share is an exclusive advisory lock on every system .NET runs on.
            var file = new FileStream(folder.File(FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(file);
        }
        catch (IOException e) when (IsHeld(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"Pyrelane cannot write in its data folder {folder.Path}: {e.Message}", e);
        }
    }

    // Only a lock another process holds counts as "already running": EWOULDBLOCK on Linux (11) and macOS (35), a
    // sharing or lock violation on Windows.
    private static bool IsHeld(IOException e) => e.HResult is 11 or 35 || (uint)e.HResult is 0x80070020 or 0x80070021;

    /// <summary>Releases the lock; the file stays, as deleting it could let two later copies lock different files.</summary>
    public void Dispose() => _file.Dispose();
}
