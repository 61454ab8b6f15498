using System.Runtime.InteropServices;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// How the C allocator under the program (the still scenery's vertices, the graphics driver's buffers, Skia's
/// surfaces) deals with large blocks. On Linux its limit for taking a block straight from the system rises to the size
/// of every such block freed, so after a few large frees blocks of a megabyte come from its own heap, which keeps their
/// pages when they are freed in the middle of it. Held at half a megabyte, every larger block goes back to the system
/// the moment it is freed, as it does on the other systems: the city's ground, freed chunk by chunk as it is baked,
/// then never stands in memory beside the baked chunks.
/// </summary>
internal static partial class SystemAllocator
{
    // The glibc option that sets the limit and stops it from moving.
    private const int MmapThreshold = -3;
    private const int LargeBlock = 512 << 10;

    /// <summary>Holds the limit; does nothing where the C library has no such option.</summary>
    public static void HandLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
