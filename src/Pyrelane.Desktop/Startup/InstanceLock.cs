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

    /// <summary>Takes the lock of <paramref name="folder"/>, or returns null when another copy holds it.</summary>
    public static InstanceLock? TryAcquire(DataFolder folder)
    {
        try
        {
            // An exclusive share is an exclusive advisory lock on every system .NET runs on.
            var file = new FileStream(folder.File(FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new InstanceLock(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Releases the lock; the file stays, as deleting it could let two later copies lock different files.</summary>
    public void Dispose() => _file.Dispose();
}
