using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>
/// The event's bubble in the HUD's bubble column: the theme's picture, the time to its start or end in the colour of
/// its state, and a mark until the player has looked. Pooled, one at a time.
/// </summary>
public sealed class EventCityBubbleView : Element
{
    public EventCityBubbleView()
    {
        Name = "EventCityBubble";
        Fit = Fit.Both;
        Button.Add(NotificationMark.At(Anchors.TopRight, 0, 0));
        Add(Button);
        NotificationMark.IgnoreLayout = true;
        NotificationMark.HitTest = HitTest.None;
    }

    public KitButton Button { get; } = Kit.HudButton(IconName.CityTropical, string.Empty);

    public Box NotificationMark { get; } = Kit.Badge("!");

    public IconName IconSprite
    {
        set => Button.IconElement!.Sprite = Icons.Get(value);
    }

    public string TimeText
    {
        set => Button.LabelText = value;
    }

    public bool IsNotificationVisible
    {
        set => NotificationMark.Visible = value;
    }

    /// <summary>A running event's countdown reads in the running colour, an announced one's in the awaiting colour.</summary>
    public bool HasEventStarted
    {
        set => Button.Label!.Style = value ? TextLooks.HudTimeRunning : TextLooks.HudTimeAwaiting;
    }

    /// <summary>Where lessons point at the bubble.</summary>
    public Element TutorialAnchor => Button;

    public bool IsVisible
    {
        set => Visible = value;
    }
}
