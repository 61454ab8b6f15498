using System.Runtime.InteropServices;
using System.Text;

namespace Pyrelane.Engine.Files;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old or the new contents, never a
/// torn file, and so that nothing planted beside it can redirect the write. The contents go to a temporary file
/// beside the target that is created new and exclusively (a file, a link or anything else already at that name is
/// removed first, never followed), are flushed to the disk, renamed over the target, and the folder is synced so the
/// rename itself survives a power cut. Every file the game keeps between runs is written through here.
/// </summary>
public static partial class SafeFile
{
    /// <summary>The suffix of the temporary file beside the target.</summary>
    public const string TemporarySuffix = ".tmp";

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Writes <paramref name="text"/> as UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, _utf8.GetBytes(text));
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> contents)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var target = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(target)!;
        Directory.CreateDirectory(folder);
        var temporary = target + TemporarySuffix;
        // A leftover of a crashed write, or a link put there on purpose: the link itself goes, never what it names.
        RemoveLeftover(temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }

            // A rename replaces a link at the target by the file; it never writes through it.
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryRemove(temporary);
            throw;
        }

        SyncFolder(folder);
    }

    /// <summary>Renames <paramref name="from"/> to <paramref name="to"/>, replacing it, and syncs the folder.</summary>
    public static void Move(string from, string to)
    {
        File.Move(from, to, overwrite: true);
        SyncFolder(Path.GetDirectoryName(Path.GetFullPath(to))!);
    }

    /// <summary>
    /// Makes a rename or a new file in <paramref name="folder"/> durable. Where the system cannot sync a folder this
    /// does nothing: the file's own contents were flushed already.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            // Read-only: a folder opens so on every system that can sync one.
            var descriptor = Open(folder, 0);
            if (descriptor < 0)
                return;
            _ = Sync(descriptor);
            _ = Close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: the rename stands, only its durability across a power cut is not assured.
        }
    }

    private static void RemoveLeftover(string temporary)
    {
        var info = new FileInfo(temporary);
        if (info.Exists || info.LinkTarget is not null)
            info.Delete();
        else if (Directory.Exists(temporary))
            throw new UnauthorizedAccessException($"A folder stands where the temporary file {temporary} belongs.");
    }

    private static void TryRemove(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write already failed; that failure is the one to report.
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int Sync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
