using System.Globalization;
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Feedback;

namespace Pyrelane.Game.Chests.Feedback;

/// <summary>
/// Shows the openings a batch of rewards held back, one chest after another: each waits until its presentation is
/// over; a chest with nothing held back is logged and skipped.
/// </summary>
public sealed class ChestsVisualRewardProcessor(IOpenChestFeedbackModel feedback, IMVPLogger logger, IDisposer disposer)
    : IConcreteGameItemVisualRewardProcessor
{
    private readonly ICustomLifecycle _chest = CustomLifecycle.Create(disposer);

    public GameItemType GameItemType => GameItemType.Chests;

    public IObservable<Unit> Process(IRewardItem<GameItemType> rewardItem)
    {
        ArgumentNullException.ThrowIfNull(rewardItem);
        var done = new ReplaySubject<Unit>(1);
        ShowFrom(0, rewardItem, done);
        return done.Take(1);
    }

    private void ShowFrom(int index, IRewardItem<GameItemType> item, ISubject<Unit> done)
    {
        for (var i = index; i < item.Amount; i++)
        {
            _chest.Reset();
            // Listened for first: an opening without cards completes inside the call that shows it.
            var next = i + 1;
            feedback.OnFeedbackComplete.Take(1).Subscribe(_ => ShowFrom(next, item, done)).AddTo(_chest);
            if (feedback.TryShowDeferredFeedback(item.SubType))
                return;
            _chest.Reset();

            logger.Log(LogLevel.Error, string.Create(CultureInfo.InvariantCulture, $"Could not display next chest reward feedback for chest ID {item.SubType}"), null, null);
        }

        done.OnNext(Unit.Default);
    }
}
