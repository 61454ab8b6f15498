using System.Globalization;
using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Foundation.Profiling;
using Pyrelane.Game.Cheats;

namespace Pyrelane.App.Debug;

/// <summary>
/// The developer's frame-rate line in the top-left corner, over everything and below the top safe-area inset: the
/// current rate and the average, minimum and maximum of about the last minute. It is sized from the window's pixel
/// height, so it reads the same on every window, and catches no pointer.
/// </summary>
public sealed class FpsProfilerView : Element, IFpsOverlay, IDisposable
{
    private readonly IFpsProfiler _fpsProfiler;
    private readonly Label _label;
    private float _styledForHeight;

    public FpsProfilerView(IFpsProfiler fpsProfiler, InterfaceRoot root)
    {
        _fpsProfiler = fpsProfiler;
        Name = nameof(FpsProfilerView);
        Anchors = Anchors.TopLeft;
        Pivot = Vector2.Zero;
        _label = Kit.Text(string.Empty, TextLooks.Bar);
        _label.Markup = false;
        _label.Fit = Fit.None;
        _label.Anchors = Anchors.Stretch;
        Add(_label);
        root.Layer(UiLayer.StandInDialogs).Add(this);
    }

    public bool RenderFps { get; set; } = true;

    /// <summary>A second switch the overlay also needs; nothing turns it off today.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The line as shown, for example "60 | AVG: 58 | MIN: 41 | MAX: 61".</summary>
    public string Text => _label.Text;

    public void Dispose() => Parent?.Remove(this);

    protected override void OnAttached(InterfaceRoot root) => root.RequestUpdates(this);

    protected override void OnDetached(InterfaceRoot root) => root.StopUpdates(this);

    protected override void Update(float deltaSeconds)
    {
        Visible = RenderFps && IsEnabled;
        if (!Visible || Root is not { } root)
            return;

        // Worked out in window pixels, as a phone's overlay would be, then turned into canvas units.
        var screen = root.Screen;
        var pixelHeight = (int)screen.Height;
        var margin = 2 * pixelHeight / 200;
        var units = 1 / root.PixelsPerUnit;
        if (_styledForHeight != screen.Height)
        {
            _styledForHeight = screen.Height;
            var size = 2 * pixelHeight / 150 * units;
            // The kit's outlined look, in the developer's green, so the line reads over grass and panels alike.
            _label.Style = TextLooks.Bar with
            {
                Size = size,
                MinSize = 0,
                OutlineWidth = TextLooks.Bar.OutlineWidth * size / TextLooks.Bar.Size / 2,
                Color = Colors.GainBright.WithAlpha(179),
                Align = TextAlign.Left,
                VerticalAlign = TextVerticalAlign.Top,
                Wrap = false,
            };
        }

        Position = new Vector2(margin, screen.Insets.Top + margin) * units;
        Size = new Vector2(screen.Width, 2f * pixelHeight / 100) * units;
        _label.Text = string.Format(CultureInfo.InvariantCulture, "{0} | AVG: {1} | MIN: {2} | MAX: {3}",
            _fpsProfiler.CurrentFps, _fpsProfiler.AverageFps, _fpsProfiler.MinFps, _fpsProfiler.MaxFps);
    }
}
