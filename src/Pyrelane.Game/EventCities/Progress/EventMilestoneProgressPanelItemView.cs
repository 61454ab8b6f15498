using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// One milestone: its number, or a tick once reached, or a cross once missed; what it asks for, what it gives, and the
/// bar that fills towards it from the milestone before.
/// </summary>
public sealed class EventMilestoneProgressPanelItemView : Box
{
    public EventMilestoneProgressPanelItemView()
    {
        Name = "MilestoneRow";
        OutlineColor = BoxLooks.CardEdge;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap);
        Layout = StackLayout.Column(Sizes.SmallGap);
        Fit = Fit.Height;
        IndexText = Kit.Heading(string.Empty);
        IndexText.Name = "Index";
        TickMark = new Icon(Icons.Get(IconName.Check)) { Name = "Tick", Size = new(Sizes.Icon) };
        FailMark = new Icon(Icons.Get(IconName.Close)) { Name = "Fail", Size = new(Sizes.Icon) };
        RequirementText = Kit.Paragraph(string.Empty);
        RequirementText.Name = "Requirement";
        RewardsParent = Kit.Column();
        RewardsParent.Name = "Rewards";
        ProgressBar = Kit.Bar(0);
        ProgressBar.Name = "ToNext";
        Add(Kit.Row(IndexText, TickMark, FailMark, Kit.Column(RequirementText, RewardsParent).Grow()), ProgressBar);
        SetState(EventMilestoneRowState.InProgress);
    }

    public Label IndexText { get; }

    public Icon TickMark { get; }

    public Icon FailMark { get; }

    public Label RequirementText { get; }

    public Element RewardsParent { get; }

    public Bar ProgressBar { get; }

    public EventMilestoneRowState State { get; private set; }

    public int Index
    {
        set => IndexText.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The share of the way from the milestone before to this one.</summary>
    public float Progress
    {
        set => ProgressBar.Progress = value;
    }

    /// <summary>Spaces the rewards apart when no season-points entry heads them.</summary>
    public bool AddGapBeforeRewards
    {
        set => RewardsParent.Layout = StackLayout.Column(value ? Sizes.Gap : 0);
    }

    public void SetState(EventMilestoneRowState state)
    {
        State = state;
        IndexText.Visible = state == EventMilestoneRowState.InProgress;
        TickMark.Visible = state == EventMilestoneRowState.Completed;
        FailMark.Visible = state == EventMilestoneRowState.Failed;
        Color = state switch
        {
            EventMilestoneRowState.Completed => BoxLooks.Highlight,
            EventMilestoneRowState.Failed => BoxLooks.CardEdge,
            _ => BoxLooks.Card,
        };
    }
}
