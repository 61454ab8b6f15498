using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.EventCities.Milestones;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>
/// A milestone's season points as an entry: shown as a reward, lit while a highlighted entry's milestone is ahead and
/// in the gain colour once it is reached.
/// </summary>
public sealed class EventMilestoneSeasonPointsItemController
{
    private EventMilestoneSeasonPointsItemController(
        IEventMilestoneModel milestone, int amount, bool shouldHighlight, bool addOnTop, Engine.Interface.Element parent, IDisposer disposer,
        EventMilestoneRewardEntryDependencies with)
    {
        RewardItemView = with.Spawn(parent, disposer, first: addOnTop);
        var reward = with.SeasonPoints.Create(amount);
        RewardItemView.IconImage.Sprite = Art.Icons.Icons.Get(with.Visuals.GetRewardSprite(reward));
        with.Localization.CurrentLanguageCode
            .Subscribe(_ => RewardItemView.DescriptionText.Text = $"{with.Visuals.GetAmountText(reward)} {with.Visuals.GetLongRewardName(reward)}")
            .AddTo(disposer);
        milestone.IsCompleted.Subscribe(done => RewardItemView.SetHighlightState(shouldHighlight, done)).AddTo(disposer);
        Height = RewardItemView.Height;
    }

    public EventMilestoneRewardItemView RewardItemView { get; }

    /// <summary>Where the season points' flight starts.</summary>
    public Engine.Interface.Element AnimationSource => RewardItemView.AnimationSource;

    /// <summary>The entry's height when it was made.</summary>
    public float Height { get; }

    /// <summary>Makes an entry for the life of the owner given.</summary>
    public sealed class Factory(EventMilestoneRewardEntryDependencies dependencies)
    {
        public EventMilestoneSeasonPointsItemController Create(
            IEventMilestoneModel milestone, int amount, bool shouldHighlight, bool addOnTop, Engine.Interface.Element parent,
            IDisposer disposer) => new(milestone, amount, shouldHighlight, addOnTop, parent, disposer, dependencies);
    }
}
