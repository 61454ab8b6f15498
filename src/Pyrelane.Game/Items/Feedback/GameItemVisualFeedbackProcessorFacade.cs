using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>Shows granted rewards one at a time, each through the visual processor of its kind.</summary>
public interface IGameItemVisualFeedbackProcessorFacade
{
    /// <summary>
    /// A reward is on screen or waits to be: between the panels of one batch no panel may be open, yet the batch is
    /// not done.
    /// </summary>
    IReadOnlyReactiveProperty<bool> IsShowing { get; }

    void Process(IRewardItem<GameItemType> item);

    void Process(IEnumerable<IRewardItem<GameItemType>> items);
}

/// <summary>A queue of rewards waiting to be shown, and the one on screen; a city switch drops what still waits.</summary>
public sealed class GameItemVisualFeedbackProcessorFacade : IGameItemVisualFeedbackProcessorFacade
{
    private readonly Queue<IRewardItem<GameItemType>> _queue = new();
    private readonly Dictionary<GameItemType, IConcreteGameItemVisualRewardProcessor> _processors;
    private readonly ICustomLifecycle _current;
    private readonly ReactiveProperty<bool> _showing;
    private bool _open;

    public GameItemVisualFeedbackProcessorFacade(IEnumerable<IConcreteGameItemVisualRewardProcessor> processors, IDisposer disposer)
    {
        _processors = processors.ToDictionary(static p => p.GameItemType);
        _current = CustomLifecycle.Create(disposer);
        _showing = new ReactiveProperty<bool>(false).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsShowing => _showing;

    public void Process(IRewardItem<GameItemType> item)
    {
        _queue.Enqueue(item);
        ShowNext();
    }

    public void Process(IEnumerable<IRewardItem<GameItemType>> items)
    {
        foreach (var item in items)
            Process(item);
    }

    private void ShowNext()
    {
        try
        {
            ShowQueued();
        }
        finally
        {
            _showing.Value = _open || _queue.Count > 0;
        }
    }

    private void ShowQueued()
    {
        while (!_open && _queue.TryDequeue(out var item))
        {
            if (!_processors.TryGetValue(item.GameItemType, out var processor))
                throw new ArgumentOutOfRangeException(
                    nameof(item), item.GameItemType, $"No visual processor set up for type: {item.GameItemType}");
            _open = true;
            var waiting = false;
            var doneAtOnce = false;
            var subscription = processor.Process(item).Take(1).Subscribe(_ =>
            {
                _open = false;
                if (!waiting)
                {
                    doneAtOnce = true;
                    return;
                }

                _current.Reset();
                ShowNext();
            });
            // A feedback that finished inside its own call goes straight on with the queue.
            if (doneAtOnce)
            {
                subscription.Dispose();
                continue;
            }

            waiting = true;
            subscription.AddTo(_current);
        }
    }
}
