using System.Runtime.InteropServices;

namespace Pyrelane.Desktop.Startup;

/// <summary>
/// How the C allocator under the program (the still scenery's vertices, the graphics driver's buffers, Skia's
/// surfaces) deals with large blocks. On Linux its limit for taking a block straight from the system rises to the size
/// of every such block freed, so after a few large frees blocks of a megabyte come from its own heap, which keeps their
/// pages when they are freed in the middle of it. Held at half a megabyte, every larger block goes back to the system
/// the moment it is freed, as it does on the other systems: the city's ground, freed chunk by chunk as it is baked,
/// then never stands in memory beside the baked chunks. Holding that limit also holds the one for handing back the
/// heap's free top at its smallest, 128 KB, which would hand back and take afresh, page by page, the 3 MB or so that a
/// software rasteriser sorts each frame's triangles into (taken from the top, freed once the frame is drawn): so the
/// top keeps up to <see cref="KeptTop"/> free, and the heap grows a megabyte at a time.
/// </summary>
internal static partial class SystemAllocator
{
    // The glibc options: the free top kept before it is handed back, the room added when the heap grows, and the limit
    // for taking a block straight from the system (setting it stops it from moving).
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;
    private const int LargeBlock = 512 << 10;
    private const int KeptTop = 8 << 20;
    private const int GrowBy = 1 << 20;

    /// <summary>Holds the limits; does nothing where the C library has no such options.</summary>
    public static void HandLargeBlocksBack()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBlock);
            _ = SetOption(TrimThreshold, KeptTop);
            _ = SetOption(TopPad, GrowBy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, with its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
