using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.EventCities.Badges;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>A badge entry: the badge's picture and name, retold in each language.</summary>
public sealed class EventMilestoneRewardBadgeController
{
    private EventMilestoneRewardBadgeController(
        BadgeType badge, Engine.Interface.Element parent, IDisposer disposer, EventMilestoneRewardEntryDependencies with)
    {
        View = with.Spawn(parent, disposer);
        View.IconImage.Sprite = Art.Icons.Icons.Get(with.Badges.GetBadgeSettings(Optional.Of(badge)).Sprite);
        with.Localization.CurrentLanguageCode.Subscribe(_ => View.DescriptionText.Text = badge.GetLocalizedName(with.Localization))
            .AddTo(disposer);
        Height = View.Height;
    }

    public EventMilestoneRewardItemView View { get; }

    /// <summary>The entry's height when it was made.</summary>
    public float Height { get; }

    /// <summary>Makes an entry for the life of the owner given.</summary>
    public sealed class Factory(EventMilestoneRewardEntryDependencies dependencies)
    {
        public EventMilestoneRewardBadgeController Create(BadgeType badge, Engine.Interface.Element parent, IDisposer disposer) =>
            new(badge, parent, disposer, dependencies);
    }
}
