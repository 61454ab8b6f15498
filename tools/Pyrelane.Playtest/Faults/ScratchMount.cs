using System.Diagnostics;
using System.Globalization;

namespace Pyrelane.Playtest.Faults;

/// <summary>
/// A small file system of its own for a case that needs one (a tmpfs of a given size, or a folder bound read-only),
/// undone when disposed. Where this system allows no mounting, <see cref="TryTmpfs"/> and <see cref="TryReadOnly"/> say so with null.
/// </summary>
public sealed class ScratchMount : IDisposable
{
    private ScratchMount(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounts a tmpfs of <paramref name="bytes"/> at <paramref name="path"/>, or null where mounting is not allowed.</summary>
    public static ScratchMount? TryTmpfs(string path, long bytes)
    {
        Directory.CreateDirectory(path);
        return Run("mount", "-t", "tmpfs", "-o", "size=" + bytes.ToString(CultureInfo.InvariantCulture), "tmpfs", path) ? new ScratchMount(path) : null;
    }

    /// <summary>Binds <paramref name="folder"/> read-only at <paramref name="path"/>, or null where mounting is not allowed.</summary>
    public static ScratchMount? TryReadOnly(string folder, string path)
    {
        Directory.CreateDirectory(path);
        if (!Run("mount", "--bind", folder, path))
            return null;
        var mount = new ScratchMount(path);
        if (Run("mount", "-o", "remount,bind,ro", path))
            return mount;
        mount.Dispose();
        return null;
    }

    public void Dispose() => Run("umount", "-l", Path);

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments)
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
