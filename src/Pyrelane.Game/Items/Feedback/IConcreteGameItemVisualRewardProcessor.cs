using System.Reactive;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>Shows the feedback of one kind of reward; the first value of the stream it returns ends that feedback.</summary>
public interface IConcreteGameItemVisualRewardProcessor
{
    GameItemType GameItemType { get; }

    IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem);
}
