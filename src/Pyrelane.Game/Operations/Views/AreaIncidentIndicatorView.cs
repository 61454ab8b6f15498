using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Views;
using SkiaSharp;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// A counter over a room: its model of the call type, and above it the count on a dark backing, as the HUD shows its
/// figures, so that a bare number never floats over the city. The model is the counter's only symbol of its call
/// type; the count stays shown at 0, in the empty colour, so a room with nothing waiting says so.
/// </summary>
public sealed class AreaIncidentIndicatorView
{
    private const float Height = Sizes.WorldReadoutHeight;

    private readonly Label _value;

    public AreaIncidentIndicatorView(IncidentCounterLayout layout)
    {
        Layout = layout;
        var backing = new Box
        {
            Name = $"{layout.Incident} counter",
            Color = BoxLooks.Shade,
            CornerRadius = Sizes.TileRadius,
            Height = Height,
            Fit = Fit.Width,
            Padding = Insets.Symmetric(Sizes.Gap, 0),
            Layout = StackLayout.Row() with { Main = MainAlign.Center },
            HitTest = HitTest.None,
        };
        _value = new Label("0", TextLooks.HudFigure) { Name = "Amount" };
        backing.Add(_value);
        // Just over the model, so the two read as one counter; as wide as its count, and out from under the HUD where
        // the room is dragged below it.
        Label = WorldLabels.Over(layout.Anchor, backing, new System.Numerics.Vector3(0, 0.2f, 0));
        Label.Fit = Fit.Both;
        Label.KeepClearOfHud = true;
        layout.Anchor.SetActive(true);
    }

    public IncidentCounterLayout Layout { get; }

    public IncidentType IncidentType => Layout.Incident;

    public WorldAnchor Label { get; }

    public string ValueText
    {
        get => _value.Text;
        set => _value.Text = value;
    }

    public SKColor Color
    {
        get => _value.Style.Color;
        set => _value.Style = _value.Style with { Color = value };
    }

    public SceneObject Model => Layout.Model;
}
