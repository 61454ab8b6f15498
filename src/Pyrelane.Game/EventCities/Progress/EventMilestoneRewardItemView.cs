using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>One thing a milestone gives: a reward, or the badge it earns.</summary>
public sealed class EventMilestoneRewardItemView : Element
{
    public EventMilestoneRewardItemView()
    {
        Name = "MilestoneReward";
        Layout = StackLayout.Row(Sizes.SmallGap);
        Fit = Fit.Height;
        IconImage = new Icon(Icons.Get(IconName.Gem)) { Name = "Icon", Size = new(Sizes.SmallIcon) };
        DescriptionText = Kit.Text(string.Empty, TextLooks.Muted);
        DescriptionText.Name = "Description";
        Add(IconImage, Kit.Column(DescriptionText).Grow());
    }

    public Icon IconImage { get; }

    public Label DescriptionText { get; }
}
