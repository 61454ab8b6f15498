using System.Reactive;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Items.Feedback;

/// <summary>Asks for a feedback panel and hears when the one on screen has closed.</summary>
public interface IGameItemFeedbackPanelModel
{
    IObservable<GameItemFeedbackVto> ShowFeedbackObservable { get; }

    IObservable<Unit> OnFeedbackComplete { get; }

    void ShowFeedback(GameItemFeedbackVto vto);

    void CompleteFeedback();
}

/// <summary>Two plain streams without replay; any close of the panel counts as the completion of what waits for it.</summary>
public sealed class GameItemFeedbackPanelModel : IGameItemFeedbackPanelModel, IDisposable
{
    private readonly Subject<GameItemFeedbackVto> _show = new();
    private readonly Subject<Unit> _complete = new();

    public IObservable<GameItemFeedbackVto> ShowFeedbackObservable => _show;

    public IObservable<Unit> OnFeedbackComplete => _complete;

    public void ShowFeedback(GameItemFeedbackVto vto) => _show.OnNext(vto);

    public void CompleteFeedback() => _complete.OnNext(Unit.Default);

    public void Dispose()
    {
        _show.Dispose();
        _complete.Dispose();
    }
}
