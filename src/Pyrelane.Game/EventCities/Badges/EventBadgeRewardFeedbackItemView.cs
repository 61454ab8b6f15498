/*
 * Pairs two fixed pictures in a row: the participation badge, and at half its size the tropical
 * city icon. Both are only starting pictures; the icons are exposed so that a caller can put the
 * earned rank and the event's theme in their place.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>The earned badge on the reward feedback, with the event city's own picture beside it.</summary>
public sealed class EventBadgeRewardFeedbackItemView : Element
{
    public EventBadgeRewardFeedbackItemView()
    {
        Name = "EventBadgeReward";
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Both;
        Badge = new Icon(Icons.Get(IconName.BadgeParticipation)) { Name = "Badge", Size = new(Sizes.LargeIcon * 2) };
        Icon = new Icon(Icons.Get(IconName.CityTropical)) { Name = "Icon", Size = new(Sizes.LargeIcon) };
        Add(Badge, Icon);
    }

    public Icon Badge { get; }

    public Icon Icon { get; }
}
