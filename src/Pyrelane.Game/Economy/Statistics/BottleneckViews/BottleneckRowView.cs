/*
 * Builds the parts every bottleneck row has and exposes them to BottleneckRowController, which
 * fills in texts, icons and colours. The constructor puts the parts into Header, which the
 * subclass chooses: an item row returns itself, while a group returns a separate line above its
 * rows. The colour setters split between the row's own background, the name and the chip behind
 * the value.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Text;
using SkiaSharp;

namespace Pyrelane.Game.Economy.Statistics.BottleneckViews;

/// <summary>The look every row of the bottleneck section shares: name, warning, value and the colours of its class.</summary>
public abstract class BottleneckRowView : Box
{
    private readonly Box _throughputBackground;

    protected BottleneckRowView(string name, TextStyle nameLook)
    {
        Name = name;
        CornerRadius = Sizes.CardRadius;
        // Defaults for a single-line row; the group's constructor runs later and replaces this
        // layout with a column.
        Layout = StackLayout.Row(Sizes.SmallGap);
        Padding = Insets.Symmetric(Sizes.SmallGap, Sizes.SmallGap);
        Fit = Fit.Height;
        // The chart icon here and on the value holds only until the controller sets the entry's
        // own sprites.
        NameIcon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        NameText = Kit.Text(string.Empty, nameLook with { Wrap = false }).Grow();
        WarningIcon = Kit.Icon(IconName.Warning, Sizes.SmallIcon);
        ThroughputIcon = Kit.Icon(IconName.Chart, Sizes.SmallIcon);
        ThroughputText = Kit.Text(string.Empty, TextLooks.Figure with { Wrap = false });
        _throughputBackground = new Box
        {
            Name = "Throughput",
            CornerRadius = Sizes.TileRadius,
            Padding = Insets.Symmetric(Sizes.SmallGap, 4),
            Layout = StackLayout.Row(Sizes.SmallGap),
            Fit = Fit.Both,
            HitTest = HitTest.None,
        };
        _throughputBackground.Add(ThroughputIcon, ThroughputText);
        // Header is read before the subclass constructor body has run, so an override must not
        // rely on anything set there; the group therefore creates its header on first access.
        Header.Add(NameIcon, NameText, WarningIcon, _throughputBackground);
    }

    /// <summary>The line with the name and the value; a group puts its rows under it.</summary>
    protected abstract Element Header { get; }

    public Icon NameIcon { get; }

    public Label NameText { get; }

    public Icon WarningIcon { get; }

    public Icon ThroughputIcon { get; }

    public Label ThroughputText { get; }

    public bool ShowWarning
    {
        set => WarningIcon.Visible = value;
    }

    public SKColor BackgroundColor
    {
        set => Color = value;
    }

    public SKColor ThroughputBackgroundColor
    {
        set => _throughputBackground.Color = value;
    }

    public SKColor TextColor
    {
        // Copies the current style with a new colour, so the look chosen at construction and the
        // disabled wrapping stay.
        set => NameText.Style = NameText.Style with { Color = value };
    }

    public SKColor ThroughputTextColor
    {
        set => ThroughputText.Style = ThroughputText.Style with { Color = value };
    }
}
