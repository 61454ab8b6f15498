using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Items;

namespace Pyrelane.Game.EventCities.Progress;

/// <summary>A reward entry: the item's picture and "amount name", retold in each language.</summary>
public sealed class EventMilestoneRewardItemController
{
    private EventMilestoneRewardItemController(
        IRewardItem<GameItemType> reward, Engine.Interface.Element parent, IDisposer disposer, EventMilestoneRewardEntryDependencies with)
    {
        View = with.Spawn(parent, disposer);
        View.IconImage.Sprite = Art.Icons.Icons.Get(with.Visuals.GetRewardSprite(reward));
        with.Localization.CurrentLanguageCode
            .Subscribe(_ => View.DescriptionText.Text = $"{with.Visuals.GetAmountText(reward)} {with.Visuals.GetLongRewardName(reward)}")
            .AddTo(disposer);
        Height = View.Height;
    }

    public EventMilestoneRewardItemView View { get; }

    /// <summary>The entry's height when it was made.</summary>
    public float Height { get; }

    /// <summary>Makes an entry for the life of the owner given.</summary>
    public sealed class Factory(EventMilestoneRewardEntryDependencies dependencies)
    {
        public EventMilestoneRewardItemController Create(IRewardItem<GameItemType> reward, Engine.Interface.Element parent, IDisposer disposer) =>
            new(reward, parent, disposer, dependencies);
    }
}
