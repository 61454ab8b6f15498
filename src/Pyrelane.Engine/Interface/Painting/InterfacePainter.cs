using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Engine.Interface.Painting;

/// <summary>
/// Paints an interface onto a Skia canvas measured in window pixels: each layer in order, each element before its
/// children, with group alpha, grey, clipping, gradients and outlined text. A part of the interface that has held still
/// for a few paints (its <see cref="Element.PaintVersion"/> and its place on the window unchanged) is kept as one image
/// and drawn from it until either changes, so a still panel or HUD costs one image a frame rather than an element each.
/// Holds only reusable paint objects and those images.
/// </summary>
public sealed class InterfacePainter : IDisposable
{
    // Paints a part must hold still before it is kept as an image: a part that changes now and then (a counter ticking
    // each second) would otherwise be drawn twice over, once into a new image and once from it.
    private const int StillPartPaints = 6;

    // Elements a part must paint to be kept: a figure's marker whose ring and icon are hidden costs less than an image.
    private const int SmallestPart = 4;

    // A part kept for fewer paints than this before it changed was not worth its image; one kept longer was.
    private const int KeptLongEnough = 120;

    // The longest a part that keeps changing waits before it is kept again: a part still for this long is kept.
    private const int LongestWait = 480;

    // A container is kept whole only where its children cover at least this share of its image, one in this many pixels.
    private const int SparsestPart = 2;

    // Window pixels the kept images may cover together, in windows: enough for a HUD and a panel over each other.
    private const int KeptPartWindows = 3;

    // Larger pictures (a whole backdrop) are drawn as shapes rather than kept as images.
    private const int MaxIconPixels = 512 * 512;

    // Paints running at one place before an icon is kept as an image (see Still).
    private const int StillPaints = 8;

    // Tint colours kept as paints; a tint that keeps changing starts the set again rather than growing it.
    private const int KeptTints = 64;

    // Luminance weights, so a disabled control keeps its light and dark parts.
    private static readonly float[] _greyMatrix =
    [
        0.26f, 0.52f, 0.10f, 0, 0.02f,
        0.26f, 0.52f, 0.10f, 0, 0.02f,
        0.26f, 0.52f, 0.10f, 0, 0.02f,
        0, 0, 0, 1, 0,
    ];

    private readonly SKPaint _fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint _layer = new();
    private readonly SKColorFilter _grey = SKColorFilter.CreateColorMatrix(_greyMatrix);
    private readonly Dictionary<(SKTypeface, float), SKFont> _fonts = [];
    private readonly SKRoundRect _roundRect = new();
    private readonly PaintCache<(string Text, SKFont Font), SKTextBlob> _blobs =
        new(static key => key.Text.Length == 0 ? null : SKTextBlob.Create(key.Text, key.Font));
    private readonly PaintCache<IconPlace, SKImage> _icons = new(Rasterise);
    private readonly Dictionary<IconPlace, (long Since, long Last)> _moving = [];
    private readonly List<IconPlace> _gone = [];
    private readonly Dictionary<SKColor, SKPaint> _tints = [];
    private long _paints;
    private readonly PaintCache<(Gradient Gradient, Rect Rect, SKColor Own), SKShader> _shaders =
        new(static key => Shader(key.Gradient, key.Rect, key.Own));
    // Made at the size a built-up city's interface needs (each shown element with children has a place), so growing it
    // leaves no garbage in play.
    private readonly Dictionary<Element, StillPart> _parts = new(1024);
    private readonly List<Element> _goneParts = [];
    // The window's pixels, read at the start of each paint; kept images never reach past them.
    private SKRectI _window;
    private long _keptPixels;
    // Set while a part is drawn into its image, so nothing inside it is looked up or kept again.
    private bool _capturing;
    private int _masksPainted;

    /// <summary>Elements painted one by one in the last paint; a part drawn from its kept image counts as one.</summary>
    public int ElementsPainted { get; private set; }

    /// <summary>Window pixels the kept images cover together, each drawn over its whole area when it is shown.</summary>
    public long KeptPixels => _keptPixels;

    /// <summary>Parts of the interface drawn from a kept image in the last paint.</summary>
    public int PartsFromImages { get; private set; }

    /// <summary>Paints every layer of <paramref name="root"/>, laid out first, scaled from canvas units to pixels.</summary>
    public void Paint(SKCanvas canvas, InterfaceRoot root)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(root);
        root.Layout();
        _window = canvas.DeviceClipBounds;
        (ElementsPainted, PartsFromImages) = (0, 0);
        canvas.Save();
        canvas.Scale(root.PixelsPerUnit);
        // By index: the layers' list interface would box an enumerator every frame.
        var layers = root.Layers;
        for (var i = 0; i < layers.Count; i++)
            Paint(canvas, layers[i]);
        canvas.Restore();
        _blobs.EndPaint();
        _shaders.EndPaint();
        _icons.EndPaint();
        ForgetParts();
        ForgetMoving();
    }

    /// <summary>Paints one element and its children in the canvas's current units.</summary>
    public void Paint(SKCanvas canvas, Element element)
    {
        if (!element.Visible || element.Alpha <= 0)
            return;
        if (!_capturing && element.Children.Count > 0)
        {
            if (FromImage(canvas, element))
                return;
            var (masks, painted) = (_masksPainted, ElementsPainted);
            PaintElement(canvas, element);
            ref var part = ref CollectionsMarshal.GetValueRefOrNullRef(_parts, element);
            if (!Unsafe.IsNullRef(ref part))
            {
                part.Moves |= _masksPainted != masks;
                part.Elements = ElementsPainted - painted;
            }

            return;
        }

        PaintElement(canvas, element);
    }

    private void PaintElement(SKCanvas canvas, Element element)
    {
        ElementsPainted++;
        canvas.Save();
        canvas.Concat(ToSkia(element.LocalTransform));
        var layered = element.Alpha < 1 || element.Grey;
        if (layered)
        {
            _layer.Color = SKColors.White.WithAlpha((byte)(Math.Clamp(element.Alpha, 0, 1) * 255));
            _layer.ColorFilter = element.Grey ? _grey : null;
            // Bounded to what the subtree draws: an unbounded layer is the whole window, cleared and blended every frame.
            canvas.SaveLayer(Extent(element), _layer);
        }

        PaintSelf(canvas, element);
        if (element.ClipChildren)
            canvas.ClipRoundRect(RoundRect(element.Bounds, element.CornerRadius), antialias: true);
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
            Paint(canvas, children[i]);

        if (layered)
            canvas.Restore();
        canvas.Restore();
    }

    private void PaintSelf(SKCanvas canvas, Element element)
    {
        switch (element)
        {
            case HoleMask mask:
                // Its holes follow other elements, which its own count does not see: nothing round it is kept.
                _masksPainted++;
                PaintMask(canvas, mask);
                break;
            case Box box:
                PaintBox(canvas, box);
                break;
            case Label label:
                PaintText(canvas, label.TextLayout, label.Style, label.Gradient, label.Bounds);
                break;
            case Icon icon when icon.Sprite is { } sprite:
                PaintSprite(canvas, sprite, Fitted(icon.Bounds, sprite.Aspect), icon.Tint);
                break;
            case Ring ring:
                PaintRing(canvas, ring);
                break;
        }
    }

    private void PaintBox(SKCanvas canvas, Box box)
    {
        var rect = box.Bounds;
        if (box.OutlineWidth > 0 && box.OutlineColor.Alpha > 0)
        {
            // A ring just outside the edge, so a see-through fill never shows the outline's colour under it.
            var half = box.OutlineWidth / 2;
            _stroke.Color = box.OutlineColor;
            _stroke.StrokeWidth = box.OutlineWidth;
            _stroke.Shader = null;
            canvas.DrawRoundRect(RoundRect(new Rect(rect.X - half, rect.Y - half, rect.Width + (2 * half), rect.Height + (2 * half)),
                box.CornerRadius + half), _stroke);
        }

        if (box.Color.Alpha == 0 && box.Gradient is null)
            return;
        _fill.Color = box.Color;
        var shader = box.Gradient is null ? null : _shaders.Get((box.Gradient, rect, box.Color));
        _fill.Shader = shader;
        canvas.DrawRoundRect(RoundRect(rect, box.CornerRadius), _fill);
        _fill.Shader = null;
    }

    private void PaintMask(SKCanvas canvas, HoleMask mask)
    {
        if (mask.Color.Alpha == 0)
            return;
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(ToSkia(mask.Bounds));
        foreach (var hole in mask.HoleRects())
            builder.AddRoundRect(RoundRect(hole, mask.CornerRadius));
        using var path = builder.Snapshot();
        _fill.Color = mask.Color;
        _fill.Shader = null;
        canvas.DrawPath(path, _fill);
    }

    private void PaintRing(SKCanvas canvas, Ring ring)
    {
        var half = ring.Thickness / 2;
        var oval = SKRect.Create(half, half, ring.ActualSize.X - ring.Thickness, ring.ActualSize.Y - ring.Thickness);
        _stroke.StrokeWidth = ring.Thickness;
        _stroke.StrokeCap = SKStrokeCap.Round;
        _stroke.Shader = null;
        if (ring.TrackColor.Alpha > 0)
        {
            _stroke.Color = ring.TrackColor;
            canvas.DrawOval(oval, _stroke);
        }

        if (ring.Progress <= 0)
            return;
        _stroke.Color = ring.Color;
        canvas.DrawArc(oval, ring.StartAngle - 90, 360 * ring.Progress, false, _stroke);
    }

    private void PaintText(SKCanvas canvas, TextLayout layout, TextStyle style, Gradient? gradient, Rect bounds)
    {
        var shader = gradient is null ? null : _shaders.Get((gradient, bounds, style.Color));
        var runs = layout.Runs;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            var font = Font(run.Font.Typeface, run.Size);
            var blob = _blobs.Get((run.Text, font));
            if (blob is null)
                continue;
            if (style.OutlineWidth > 0 && style.OutlineColor.Alpha > 0)
            {
                _stroke.Color = style.OutlineColor;
                _stroke.StrokeWidth = style.OutlineWidth * 2 * run.Size / style.Size;
                _stroke.StrokeCap = SKStrokeCap.Round;
                _stroke.Shader = null;
                canvas.DrawText(blob, run.X, run.Baseline, _stroke);
            }

            _fill.Color = run.Color;
            _fill.Shader = shader;
            canvas.DrawText(blob, run.X, run.Baseline, _fill);
            if (run.Underline)
            {
                var thickness = MathF.Max(2, run.Size * 0.07f);
                canvas.DrawRect(run.X, run.Baseline + (run.Size * 0.12f), run.Width, thickness, _fill);
            }

            if (run.StrikeThrough)
            {
                var thickness = MathF.Max(2, run.Size * 0.07f);
                canvas.DrawRect(run.X, run.Baseline - (run.Size * 0.3f), run.Width, thickness, _fill);
            }

            _fill.Shader = null;
        }

        var sprites = layout.Sprites;
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sprite.Sprite is not null)
                PaintSprite(canvas, sprite.Sprite, sprite.Bounds, sprite.Tint);
        }
    }

    private void PaintSprite(SKCanvas canvas, Sprite sprite, SKRect target, SKColor? tint)
    {
        if (target.Width <= 0 || target.Height <= 0 || sprite.Width <= 0 || sprite.Height <= 0)
            return;

        // Drawn from an image made at the exact pixels it covers on screen: replaying the vector shapes every frame
        // costs far more than one image, and placed pixel for pixel it looks the same. Turned icons keep their shapes.
        var m = canvas.TotalMatrix;
        if (m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.ScaleX > 0 && m.ScaleY > 0)
        {
            var onScreen = m.MapRect(target);
            var place = new IconPlace(sprite, Eighths(onScreen.Width), Eighths(onScreen.Height),
                Eighths(onScreen.Left - MathF.Floor(onScreen.Left)), Eighths(onScreen.Top - MathF.Floor(onScreen.Top)), tint);
            if (place.Pixels <= MaxIconPixels && Still(place) && _icons.Get(place) is { } image)
            {
                canvas.Save();
                canvas.ResetMatrix();
                canvas.DrawImage(image, MathF.Floor(onScreen.Left), MathF.Floor(onScreen.Top), SKSamplingOptions.Default);
                canvas.Restore();
                return;
            }
        }

        canvas.Save();
        canvas.Translate(target.Left, target.Top);
        canvas.Scale(target.Width / sprite.Width, target.Height / sprite.Height);
        if (tint is { } colour)
            canvas.DrawPicture(sprite.Picture, Tinted(colour));
        else
            canvas.DrawPicture(sprite.Picture);
        canvas.Restore();
    }

    private static int Eighths(float pixels) => (int)MathF.Round(pixels * 8);

    // Draws a part that has held still from its kept image, making the image once it has held still long enough; false
    // where the part is to be painted element by element this time.
    private bool FromImage(SKCanvas canvas, Element element)
    {
        var matrix = canvas.TotalMatrix;
        ref var part = ref CollectionsMarshal.GetValueRefOrAddDefault(_parts, element, out var known);
        if (!known || part.Version != element.PaintVersion || part.Matrix != matrix)
        {
            // A part that changed soon after it was kept (a timer's seconds, a counter ticking) waits twice as long
            // before it is kept again, so it settles at being kept only where that pays.
            var wait = !known ? StillPartPaints
                : part.Image is not null && _paints - part.Kept < KeptLongEnough ? Math.Min(part.Wait * 2, LongestWait)
                : part.Wait;
            Release(ref part);
            part = new StillPart(element.PaintVersion, matrix, _paints) { Wait = wait };
        }

        part.LastPaint = _paints;
        if (part.Image is null)
        {
            if (part.Moves || part.Refused || part.Elements < SmallestPart || _paints - part.Since < part.Wait)
                return false;
            if (!Capture(canvas, element, ref part))
            {
                part.Refused = true;
                return false;
            }
        }

        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(part.Image, part.Area.Left, part.Area.Top, SKSamplingOptions.Default);
        canvas.Restore();
        ElementsPainted++;
        PartsFromImages++;
        return true;
    }

    // Paints the part into an image of the window pixels it covers, placed pixel for pixel where it was painted.
    private bool Capture(SKCanvas canvas, Element element, ref StillPart part)
    {
        var covers = part.Matrix.PreConcat(ToSkia(element.LocalTransform)).MapRect(Extent(element));
        var area = SKRectI.Intersect(new SKRectI((int)MathF.Floor(covers.Left), (int)MathF.Floor(covers.Top),
            (int)MathF.Ceiling(covers.Right), (int)MathF.Ceiling(covers.Bottom)), _window);
        var pixels = (long)area.Width * area.Height;
        if (area.Width <= 0 || area.Height <= 0 || _keptPixels + pixels > KeptPartWindows * (long)_window.Width * _window.Height)
            return false;
        // A container whose children lie far apart (a layer with a button in each corner) is not kept whole: its image
        // would be blended over the whole space between them every frame. Its children are kept one by one instead.
        if (!PaintsItself(element) && ChildrenPixels(element, part.Matrix) * SparsestPart < pixels)
            return false;
        var info = new SKImageInfo(area.Width, area.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var surface = canvas.Context is { } gpu ? SKSurface.Create(gpu, true, info) : SKSurface.Create(info);
        if (surface is null)
            return false;
        var target = surface.Canvas;
        target.Clear(SKColors.Transparent);
        target.Translate(-area.Left, -area.Top);
        target.Concat(part.Matrix);
        _capturing = true;
        try
        {
            PaintElement(target, element);
        }
        finally
        {
            _capturing = false;
        }

        part.Image = surface.Snapshot();
        part.Area = area;
        part.Kept = _paints;
        _keptPixels += pixels;
        return true;
    }

    private void Release(ref StillPart part)
    {
        if (part.Image is null)
            return;
        _keptPixels -= (long)part.Area.Width * part.Area.Height;
        part.Image.Dispose();
        part.Image = null;
    }

    // Lets go of the parts the last paint did not reach: a closed panel, a part inside one that changed.
    private void ForgetParts()
    {
        foreach (var (element, part) in _parts)
        {
            if (part.LastPaint != _paints)
                _goneParts.Add(element);
        }

        foreach (var element in _goneParts)
        {
            ref var part = ref CollectionsMarshal.GetValueRefOrNullRef(_parts, element);
            Release(ref part);
            _parts.Remove(element);
        }

        _goneParts.Clear();
    }

    /// <summary>
    /// A part of the interface as the painter last met it: its count of changes and its place on the window when it
    /// was first met so, and its image once it has held still.
    /// </summary>
    private record struct StillPart(long Version, SKMatrix Matrix, long Since)
    {
        public long LastPaint { get; set; }

        public SKImage? Image { get; set; }

        public SKRectI Area { get; set; }

        /// <summary>The paint its image was made at.</summary>
        public long Kept { get; set; }

        /// <summary>Paints it must hold still before it is kept.</summary>
        public int Wait { get; set; }

        /// <summary>Elements it painted one by one when last painted so.</summary>
        public int Elements { get; set; }

        /// <summary>Holds something that follows other elements, so it is never kept.</summary>
        public bool Moves { get; set; }

        /// <summary>Could not be kept (too large, off the window); tried again once it changes.</summary>
        public bool Refused { get; set; }
    }

    // An icon gets its image once it has been painted at the same place for a few paints running. One that grows,
    // shrinks or slides (a pulsing button, a bobbing ring, a flying coin) would otherwise make and keep a new image
    // every frame or two; it is drawn from its shapes until it holds still.
    private bool Still(IconPlace place)
    {
        if (_icons.Contains(place))
            return true;
        var (since, _) = _moving.TryGetValue(place, out var seen) && seen.Last >= _paints - 1 ? seen : (_paints, _paints);
        if (_paints - since >= StillPaints)
        {
            _moving.Remove(place);
            return true;
        }

        _moving[place] = (since, _paints);
        return false;
    }

    private void ForgetMoving()
    {
        _paints++;
        if (_moving.Count == 0 || _paints % 64 != 0)
            return;
        foreach (var (place, seen) in _moving)
        {
            if (seen.Last < _paints - 2)
                _gone.Add(place);
        }

        foreach (var place in _gone)
            _moving.Remove(place);
        _gone.Clear();
    }

    private static SKImage? Rasterise(IconPlace place)
    {
        if (place.Width8 <= 0 || place.Height8 <= 0)
            return null;
        using var surface = SKSurface.Create(new SKImageInfo(place.PixelWidth, place.PixelHeight, SKImageInfo.PlatformColorType,
            SKAlphaType.Premul));
        if (surface is null)
            return null;
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Translate(place.Left8 / 8f, place.Top8 / 8f);
        canvas.Scale(place.Width8 / 8f / place.Sprite.Width, place.Height8 / 8f / place.Sprite.Height);
        DrawPicture(canvas, place.Sprite.Picture, place.Tint);
        return surface.Snapshot();
    }

    // An icon's size on screen and where it starts within its first pixel, in eighths of a pixel.
    private readonly record struct IconPlace(Sprite Sprite, int Width8, int Height8, int Left8, int Top8, SKColor? Tint)
    {
        public int PixelWidth => ((Left8 + Width8) / 8) + 1;

        public int PixelHeight => ((Top8 + Height8) / 8) + 1;

        public long Pixels => (long)PixelWidth * PixelHeight;
    }

    // Tinted shapes drawn every frame take their paint from here rather than making one each time.
    private SKPaint Tinted(SKColor colour)
    {
        if (!_tints.TryGetValue(colour, out var paint))
        {
            if (_tints.Count >= KeptTints)
                ClearTints();
            using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
            _tints[colour] = paint = new SKPaint { ColorFilter = filter };
        }

        return paint;
    }

    private static void DrawPicture(SKCanvas canvas, SKPicture picture, SKColor? tint)
    {
        if (tint is { } colour)
        {
            using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn);
            using var paint = new SKPaint { ColorFilter = filter };
            canvas.DrawPicture(picture, paint);
        }
        else
        {
            canvas.DrawPicture(picture);
        }
    }

    // What an element and its shown children cover in its own units, with room for outlines and edge smoothing.
    private static SKRect Extent(Element element)
    {
        // A container that paints nothing itself (a layer, a column) covers only what its children paint: its own box may
        // be the whole window round one button.
        var paintsItself = PaintsItself(element);
        var extent = paintsItself ? ToSkia(element.Bounds) : SKRect.Empty;
        switch (element)
        {
            case Box box when box.OutlineWidth > 0:
                extent.Inflate(box.OutlineWidth, box.OutlineWidth);
                break;
            case Label label:
                var outline = label.Style.OutlineWidth * 2;
                var runs = label.TextLayout.Runs;
                for (var i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    extent.Union(new SKRect(run.X - outline - run.Size, run.Baseline - (run.Size * 1.3f) - outline,
                        run.X + run.Width + outline + run.Size, run.Baseline + (run.Size * 0.5f) + outline));
                }

                var sprites = label.TextLayout.Sprites;
                for (var i = 0; i < sprites.Count; i++)
                    extent.Union(sprites[i].Bounds);
                break;
        }

        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Visible || child.Alpha <= 0)
                continue;
            var covers = ToSkia(child.LocalTransform).MapRect(Extent(child));
            if (extent.IsEmpty && !paintsItself)
                extent = covers;
            else
                extent.Union(covers);
        }

        extent.Inflate(2, 2);
        return extent;
    }

    // What PaintSelf draws something for.
    private static bool PaintsItself(Element element) => element is Box or Label or Icon or Ring or HoleMask;

    /// <summary>
    /// Window pixels the children of <paramref name="element"/>, painted through <paramref name="matrix"/>, cover between
    /// them (overlaps counted twice), looking through the containers among them to what paints: how much of a
    /// container's image would show anything.
    /// </summary>
    private static long ChildrenPixels(Element element, SKMatrix matrix)
    {
        var inside = matrix.PreConcat(ToSkia(element.LocalTransform));
        var pixels = 0L;
        var children = element.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Visible || child.Alpha <= 0)
                continue;
            if (!PaintsItself(child))
            {
                pixels += ChildrenPixels(child, inside);
                continue;
            }

            var covers = inside.PreConcat(ToSkia(child.LocalTransform)).MapRect(Extent(child));
            pixels += (long)(covers.Width * covers.Height);
        }

        return pixels;
    }

    private static SKShader Shader(Gradient gradient, Rect rect, SKColor own)
    {
        var colors = gradient.Stops.Select(s => s.Color).ToArray();
        var positions = gradient.Stops.Select(s => Math.Clamp(s.At, 0, 1)).ToArray();
        if (colors.Length == 1)
            (colors, positions) = ([colors[0], colors[0]], [0, 1]);

        // Zoom stretches about the middle and offset slides along the axis, both as shares of the length.
        float Along(float t) => 0.5f + ((t - 0.5f) * gradient.Zoom) + (gradient.Offset * 0.5f);
        SKShader shader;
        if (gradient.Kind == GradientKind.Radial)
        {
            var radius = MathF.Max(1, MathF.Max(rect.Width, rect.Height) / 2 * gradient.Zoom);
            var matrix = SKMatrix.CreateScale(rect.Width >= rect.Height ? 1 : rect.Width / MathF.Max(1, rect.Height),
                rect.Height >= rect.Width ? 1 : rect.Height / MathF.Max(1, rect.Width), rect.Center.X, rect.Center.Y);
            shader = SKShader.CreateRadialGradient(new SKPoint(rect.Center.X, rect.Center.Y), radius, colors, positions,
                SKShaderTileMode.Clamp, matrix);
        }
        else if (gradient.Kind is GradientKind.DiagonalUp or GradientKind.DiagonalDown)
        {
            var up = gradient.Kind == GradientKind.DiagonalUp;
            var from = new SKPoint(rect.X, up ? rect.Bottom : rect.Y);
            var to = new SKPoint(rect.Right, up ? rect.Y : rect.Bottom);
            SKPoint At(float t) => new(from.X + ((to.X - from.X) * t), from.Y + ((to.Y - from.Y) * t));
            shader = SKShader.CreateLinearGradient(At(Along(0)), At(Along(1)), colors, positions, SKShaderTileMode.Clamp);
        }
        else
        {
            var horizontal = gradient.Kind == GradientKind.Horizontal;
            var length = horizontal ? rect.Width : rect.Height;
            var origin = horizontal ? rect.X : rect.Y;
            var a = origin + (length * Along(0));
            var b = origin + (length * Along(1));
            var start = horizontal ? new SKPoint(a, rect.Y) : new SKPoint(rect.X, a);
            var end = horizontal ? new SKPoint(b, rect.Y) : new SKPoint(rect.X, b);
            shader = SKShader.CreateLinearGradient(start, end, colors, positions, SKShaderTileMode.Clamp);
        }

        if (gradient.Blend == GradientBlend.Override)
            return shader;
        using (shader)
        using (var solid = SKShader.CreateColor(own))
        {
            return SKShader.CreateCompose(solid, shader,
                gradient.Blend == GradientBlend.Multiply ? SKBlendMode.Modulate : SKBlendMode.Plus);
        }
    }

    private SKFont Font(SKTypeface typeface, float size)
    {
        if (!_fonts.TryGetValue((typeface, size), out var font))
        {
            if (_fonts.Count > 256)
                ClearFonts();
            _fonts[(typeface, size)] = font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        }

        return font;
    }

    private static SKRect Fitted(Rect box, float aspect)
    {
        var width = MathF.Min(box.Width, box.Height * aspect);
        var height = width / aspect;
        return SKRect.Create(box.X + ((box.Width - width) / 2), box.Y + ((box.Height - height) / 2), width, height);
    }

    // One shape refilled for every box: the canvas copies it when drawing or clipping, so it can be reused at once.
    private SKRoundRect RoundRect(Rect rect, float radius)
    {
        var r = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2));
        _roundRect.SetRect(ToSkia(rect), r, r);
        return _roundRect;
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    private void ClearFonts()
    {
        // Blobs hold their font's glyphs; they go with the fonts.
        _blobs.Clear();
        foreach (var font in _fonts.Values)
            font.Dispose();
        _fonts.Clear();
    }

    public void Dispose()
    {
        ClearFonts();
        _fill.Dispose();
        _stroke.Dispose();
        _layer.Dispose();
        _grey.Dispose();
        _roundRect.Dispose();
        _shaders.Clear();
        _icons.Clear();
        foreach (var part in _parts.Values)
            part.Image?.Dispose();
        _parts.Clear();
        ClearTints();
    }

    private void ClearTints()
    {
        foreach (var paint in _tints.Values)
            paint.Dispose();
        _tints.Clear();
    }
}
