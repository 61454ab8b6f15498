/*
 * Lays a clock icon, a label and a time text in a row on a shaded, rounded box that fits its
 * content. It holds no countdown of its own: both texts start empty and EventTimerWidgetController
 * writes them, and also sets whether the box shows.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>An event's countdown: what it counts to, and how long is left.</summary>
public sealed class EventTimerWidgetView : Box
{
    public EventTimerWidgetView()
    {
        Name = "EventTimer";
        Color = BoxLooks.Shade;
        CornerRadius = Sizes.TileRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.SmallGap);
        Fit = Fit.Both;
        LabelText = Kit.Text(string.Empty, TextLooks.HudLabel);
        LabelText.Name = "Label";
        TimeText = Kit.Text(string.Empty, TextLooks.HudLabel);
        TimeText.Name = "Time";
        Add(new Icon(Icons.Get(IconName.Clock)) { Size = new(Sizes.SmallIcon) }, LabelText, TimeText);
    }

    public Label LabelText { get; }

    public Label TimeText { get; }
}
