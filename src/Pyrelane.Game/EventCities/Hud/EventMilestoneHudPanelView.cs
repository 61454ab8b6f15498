using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;

namespace Pyrelane.Game.EventCities.Hud;

/// <summary>The milestone being worked on, under the bar: what it asks for and how far along it is; a tap lists them all.</summary>
public sealed class EventMilestoneHudPanelView : Element
{
    public EventMilestoneHudPanelView()
    {
        Name = "EventMilestoneBar";
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Both;
        Button = Kit.Button(string.Empty, ButtonLook.Secondary, IconName.BadgeGold);
        Button.Name = "EventMilestones";
        FillBar = Kit.Bar(0);
        FillBar.Name = "MilestoneFill";
        Add(Button, FillBar);
    }

    public KitButton Button { get; }

    public Bar FillBar { get; }

    public string Label
    {
        set => Button.LabelText = value;
    }

    public float FillPercentage
    {
        set => FillBar.Progress = value;
    }

    public void SetActive(bool visible) => Visible = visible;
}
