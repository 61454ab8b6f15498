using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.EventCities.Hud;

namespace Pyrelane.Game.EventCities.Selection;

/// <summary>The week's event city above the regular ones: its countdowns, what it can give, and the way in.</summary>
public sealed class CitySelectionEventGroupView : Box
{
    public CitySelectionEventGroupView()
    {
        Name = "EventGroup";
        Color = BoxLooks.Highlight;
        OutlineColor = BoxLooks.CardEdge;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.Gap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;

        IconImage = new Icon(Icons.Get(IconName.CityTropical)) { Name = "Icon", Size = new(Sizes.LargeIcon) };
        NameText = Kit.Heading(string.Empty);
        NameText.Name = "Name";
        TimerWidget = new EventTimerWidgetView();
        EliteIcon = new Icon(Icons.Get(IconName.BadgeElite)) { Name = "EliteIcon", Size = new(Sizes.SmallIcon) };
        EliteTimerText = Kit.Text(string.Empty, TextLooks.DarkPrice);
        EliteTimerText.Name = "EliteTimer";
        OpenButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.City);
        OpenButton.Name = "EnterEvent";
        ActiveIndicator = Kit.Badge(string.Empty, ButtonLook.Primary);
        ActiveIndicator.Name = "Active";
        RewardsContent = Kit.Row();
        RewardsContent.Name = "Rewards";
        IdleCashWidgetView = new CitySelectionIdleCashWidgetView();

        // Each countdown has a line of its own, the width of the group: beside the way in, or beside each other once
        // the badge's time is out ("Zeit abgelaufen" beside "Endet in 23 Std. 33 Min."), German's longer words would
        // be squeezed out of their boxes.
        var actions = Kit.Column(OpenButton, ActiveIndicator);
        Add(Kit.Row(IconImage, Kit.Column(NameText).Grow(), actions), Kit.Row(TimerWidget), Kit.Row(EliteIcon, EliteTimerText),
            RewardsContent, IdleCashWidgetView);
        IsActive = false;
    }

    public Icon IconImage { get; }

    public Label NameText { get; }

    public EventTimerWidgetView TimerWidget { get; }

    public Icon EliteIcon { get; }

    public Label EliteTimerText { get; }

    public KitButton OpenButton { get; }

    /// <summary>Where the event-city lesson points.</summary>
    public Element TutorialOpenEventAnchor => OpenButton;

    public Box ActiveIndicator { get; }

    public Label ActiveText => (Label)ActiveIndicator.Children[0];

    public Element RewardsContent { get; }

    public CitySelectionIdleCashWidgetView IdleCashWidgetView { get; }

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }

    /// <summary>The event city is the loaded one: the marker shows in place of the way in.</summary>
    public bool IsActive
    {
        get => ActiveIndicator.Visible;
        set
        {
            ActiveIndicator.Visible = value;
            OpenButton.Visible = !value;
        }
    }

    public void AddReward(CitySelectionEventRewardItemView reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        reward.Parent?.Remove(reward);
        RewardsContent.Add(reward);
    }
}
