using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Pyrelane.Desktop.Platform;

/// <summary>The window's icon: the game's emblem, drawn from its SVG into the pixels the window system shows.</summary>
public static unsafe class WindowIcon
{
    /// <summary>The emblem's side in pixels; window systems scale it down for task bars and switchers.</summary>
    public const int Side = 128;

    private const string Resource = "Pyrelane.Desktop.Platform.window-icon.svg";

    /// <summary>The emblem as straight-alpha RGBA rows, <see cref="Side"/> pixels square.</summary>
    public static byte[] Pixels() => Drawn(Side).Bytes;

    /// <summary>The emblem drawn <paramref name="side"/> pixels square, straight alpha.</summary>
    public static SKBitmap Drawn(int side)
    {
        using var stream = typeof(WindowIcon).Assembly.GetManifestResourceStream(Resource)
            ?? throw new InvalidOperationException($"The window icon '{Resource}' is missing from the program");
        using var svg = new SKSvg();
        var picture = svg.Load(stream) ?? throw new InvalidDataException($"The window icon '{Resource}' is not a readable SVG");
        var info = new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var bounds = picture.CullRect;
            canvas.Scale(side / bounds.Width, side / bounds.Height);
            canvas.DrawPicture(picture);
        }
        return bitmap;
    }

    /// <summary>
    /// Draws the emblem on a worker thread: the first SVG a process reads costs most of a second, which the window
    /// need not wait for.
    /// </summary>
    public static Task<byte[]> DrawAside() => Task.Run(Pixels);

    /// <summary>Gives <paramref name="window"/> the emblem drawn; false when the window system would not take it.</summary>
    internal static bool Apply(SDL_Window* window, byte[] pixels)
    {
        fixed (byte* start = pixels)
        {
            // Bytes in the order R, G, B, A, which SDL names by the packed word on a little-endian machine.
            var surface = SDL_CreateSurfaceFrom(Side, Side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)start, Side * 4);
            if (surface == null)
                return false;
            try
            {
                return SDL_SetWindowIcon(window, surface);
            }
            finally
            {
                SDL_DestroySurface(surface);
            }
        }
    }
}
