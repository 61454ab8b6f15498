/*
 * Builds the gauge as a column of drop icon, tube and amount, and hangs it over the layout's
 * anchor in the world. It computes nothing about the water itself:
 * WaterStationFillProgressController sets the text, the water's height and the visibility, and
 * moves the anchor when the tower's model changes. The box starts hidden and shows once IsVisible
 * is set.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>The gauge over the water tower: a tube whose water rises with the store, and the amount stored.</summary>
public sealed class WaterStationFillProgressView
{
    private readonly SceneObject _anchor;
    /// <summary>
    /// Taken from the anchor once, before AlignTo can move it, so later moves keep the height the
    /// layout gave.
    /// </summary>
    private readonly float _yOffset;
    private readonly Label _valueText = Kit.Text("0", TextLooks.Figure with { Align = TextAlign.Center });
    private readonly Box _fillMask;
    private readonly Box _content;

    public WaterStationFillProgressView(WaterGaugeLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        _anchor = layout.Anchor;
        _yOffset = _anchor.Position.Y;
        // The water hangs on the tube's bottom edge, so changing Height alone moves its surface.
        _fillMask = new Box
        {
            Name = "Water",
            Color = BoxLooks.Water,
            CornerRadius = Sizes.SmallGap,
            Anchors = Anchors.StretchBottom,
            Pivot = new Vector2(0.5f, 1),
            Height = MinWaterHeight,
        };
        // The tube is as tall as MaxWaterHeight, so water at that height fills it exactly.
        var tube = new Box
        {
            Name = "Tube",
            Color = BoxLooks.Track,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.SmallGap,
            Size = new Vector2(Sizes.BarHeight * 2, MaxWaterHeight),
        };
        tube.Add(_fillMask);
        _content = new Box
        {
            Name = "WaterGauge",
            Color = BoxLooks.Paper,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.ButtonRadius,
            Fit = Fit.Both,
            Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap),
            Layout = StackLayout.Column(Sizes.SmallGap, CrossAlign.Center),
            Visible = false,
        };
        _content.Add(Kit.Icon(IconName.Drop, Sizes.SmallIcon), tube, _valueText.Sized(Sizes.TileWidth, Sizes.SmallIcon));
        Label = WorldLabels.Over(_anchor, _content);
    }

    /// <summary>The water's height in a full tube.</summary>
    public float MaxWaterHeight => Sizes.ButtonHeight;

    /// <summary>The water's height in an empty tube.</summary>
    public float MinWaterHeight => 0;

    /// <summary>
    /// WaterStationWorldLabels adds this to the interface's world layer and removes it on disposal,
    /// reaching it through WaterStationView.WorldLabels.
    /// </summary>
    public WorldAnchor Label { get; }

    public bool IsVisible
    {
        get => _content.Visible;
        set => _content.Visible = value;
    }

    public string FillAmount
    {
        get => _valueText.Text;
        set => _valueText.Text = value;
    }

    /// <summary>
    /// Takes a height, not a share, and does not clamp it; the controller's Height method keeps it
    /// between MinWaterHeight and MaxWaterHeight. With 25 stored of 100, it is a quarter of
    /// MaxWaterHeight.
    /// </summary>
    public float FillHeight
    {
        get => _fillMask.Height;
        set => _fillMask.Height = value;
    }

    /// <summary>Stands the gauge over <paramref name="position"/>, at its own height.</summary>
    public void AlignTo(Vector3 position) => _anchor.Position = position with { Y = _yOffset };
}
