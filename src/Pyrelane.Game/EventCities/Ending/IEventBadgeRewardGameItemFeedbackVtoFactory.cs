using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities.Badges;
using Pyrelane.Game.Items.Feedback;

namespace Pyrelane.Game.EventCities.Ending;

/// <summary>The feedback entry that shows a badge earned in an event city.</summary>
public interface IEventBadgeRewardGameItemFeedbackVtoFactory
{
    GameItemFeedbackVto Create(EventTheme eventTheme, BadgeType badgeType);
}
