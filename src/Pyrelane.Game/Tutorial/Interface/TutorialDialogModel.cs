using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>The dialog the tutorials share: which page term shows now, and whether another page follows.</summary>
public interface ITutorialDialogModel
{
    /// <summary>The term of the page shown; empty while no dialog shows.</summary>
    IReadOnlyReactiveProperty<string> DialogTermKey { get; }

    IReadOnlyReactiveProperty<bool> HasNextPage { get; }

    /// <summary>Once per dialog, after its last page has been continued past.</summary>
    IObservable<Unit> DialogCompleted { get; }

    void ShowDialog(TutorialType tutorialType, int dialogTextId);

    /// <summary>Shows the next page, or closes the dialog after the last.</summary>
    void Continue();
}

/// <inheritdoc cref="ITutorialDialogModel"/>
public sealed class TutorialDialogModel(ITutorialDialogConfig config, IDisposer disposer) : ITutorialDialogModel
{
    private readonly ReactiveProperty<string> _dialogTermKey = new ReactiveProperty<string>(string.Empty).AddTo(disposer);
    private readonly ReactiveProperty<bool> _hasNextPage = new ReactiveProperty<bool>(false).AddTo(disposer);
    private readonly Subject<Unit> _dialogCompleted = new Subject<Unit>().AddTo(disposer);
    private IEnumerator<string>? _pageTermKey;

    public IReadOnlyReactiveProperty<string> DialogTermKey => _dialogTermKey;

    public IReadOnlyReactiveProperty<bool> HasNextPage => _hasNextPage;

    public IObservable<Unit> DialogCompleted => _dialogCompleted;

    public void ShowDialog(TutorialType tutorialType, int dialogTextId)
    {
        _pageTermKey = config.GetTextPages(tutorialType, dialogTextId).GetEnumerator();
        _hasNextPage.Value = _pageTermKey.MoveNext();
        Continue();
    }

    public void Continue()
    {
        if (_pageTermKey is { } pages && _hasNextPage.Value)
        {
            _dialogTermKey.Value = pages.Current;
            _hasNextPage.Value = pages.MoveNext();
            return;
        }

        _dialogTermKey.Value = string.Empty;
        _dialogCompleted.OnNext(Unit.Default);
    }
}
