using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pyrelane.Foundation.Logging;

namespace Pyrelane.Desktop.Platform;

/// <summary>
/// Keeps the game running when an X display refuses a request. The X library's own answer to such an error is to
/// print it and end the process, and a refusal can come from nothing the game did wrong: a window manager that moves
/// a window the display has just taken away (as after a switch to full screen) makes the next look at that window fail
/// with BadWindow. Ending there would skip the save on the way out, so the error is logged and the game goes on. A lost
/// connection to the display is another matter and still ends the program.
/// </summary>
public static unsafe class DisplayErrors
{
    private const string Library = "libX11.so.6";

    // The core protocol's error codes, by number, as the display reports them.
    private static readonly string[] _names =
    [
        "Success", "BadRequest", "BadValue", "BadWindow", "BadPixmap", "BadAtom", "BadCursor", "BadFont", "BadMatch",
        "BadDrawable", "BadAccess", "BadAlloc", "BadColor", "BadGC", "BadIDChoice", "BadName", "BadLength",
        "BadImplementation",
    ];

    private static IMVPLogger? _log;

    /// <summary>
    /// Takes the display's errors for the rest of the run where the window stands on an X display (<paramref name="driver"/>
    /// "x11"); elsewhere, or where the X library cannot be found, does nothing.
    /// </summary>
    public static void Take(string? driver, IMVPLogger log)
    {
        if (driver != "x11" || !NativeLibrary.TryLoad(Library, out var library))
            return;
        if (!NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var set))
            return;
        _log = log;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)set)(&Handle);
    }

    /// <summary>The sentence logged for a refused request.</summary>
    public static string Describe(in XErrorEvent error)
    {
        var name = error.ErrorCode < _names.Length ? _names[error.ErrorCode] : "error " + error.ErrorCode.ToString(CultureInfo.InvariantCulture);
        return string.Create(CultureInfo.InvariantCulture,
            $"the display refused request {error.RequestCode}.{error.MinorCode} with {name} for resource 0x{error.ResourceId:x}; the game goes on");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int Handle(nint display, XErrorEvent* error)
    {
        try
        {
            _log?.Log(LogLevel.Warning, Describe(*error), null, null);
        }
        catch (Exception)
        {
            // Nothing may leave a callback from the X library; a line not logged is the least of losses here.
        }

        return 0;
    }

    /// <summary>The X library's description of a refused request, as it hands it to an error handler.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
