/*
 * Progress has no field of its own: the fill's right anchor holds it, as a share of the bar's
 * width, so the setter moves that anchor and the getter reads it back.
 */
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Art.Kit;

/// <summary>A rounded bar that fills from the left, with an optional label across it.</summary>
public sealed class Bar : Element
{
    private readonly Box _fill;

    internal Bar(float progress, Swatch colour, string? label, float height)
    {
        Name = "Bar";
        Height = height;
        Add(new Box { Name = "Track", Anchors = Anchors.Stretch, Color = Colors.Track, CornerRadius = height / 2, HitTest = HitTest.None });
        _fill = new Box
        {
            Name = "Fill",
            Anchors = new Anchors(0, 0, 0, 1),
            Pivot = new(0, 0.5f),
            Color = colour.Face,
            CornerRadius = height / 2,
            HitTest = HitTest.None,
        };
        Add(_fill);
        // An empty string still makes a label, as Kit.TitleBar asks for; null leaves Label null.
        if (label is not null)
        {
            Label = new Label(label, TextLooks.Bar) { Anchors = Anchors.Center, Name = "Caption" };
            Add(Label);
        }

        // Runs the setter, so _fill must exist by now.
        Progress = progress;
    }

    public Label? Label { get; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Progress
    {
        get => _fill.Anchors.MaxX;
        set
        {
            // NaN and both infinities show an empty bar, while finite values are clamped: 1.4
            // fills it and -0.2 empties it.
            var share = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            _fill.Anchors = new Anchors(0, 0, share, 1);
        }
    }
}
