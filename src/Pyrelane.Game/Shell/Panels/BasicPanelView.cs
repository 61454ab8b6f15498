using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// How a panel shows and hides itself. Both styles run on unscaled time, so panels move while the game's time scale
/// is 0; a show or hide cut short is completed first, so its end step still runs.
/// </summary>
public abstract class BasicPanelView
{
    private readonly ReactiveButton? _closeButton;
    private readonly ReactiveButton? _closeBackground;
    private readonly Subject<Unit> _onPanelOpened = new();
    private readonly Subject<Unit> _onPanelClosed = new();
    private readonly Subject<Unit> _onPanelStartedClosing = new();
    private ITweenDisposable? _panelTween;
    private TweenRunner? _tweens;

    protected BasicPanelView(Element host, Element panelRoot, ReactiveButton? closeButton, ReactiveButton? closeBackground)
    {
        Host = host;
        PanelRoot = panelRoot;
        _closeButton = closeButton;
        _closeBackground = closeBackground;
    }

    /// <summary>The clicks that ask to close: the cross and the cover behind, whichever the panel has.</summary>
    public IObservable<Unit> CloseButton => (_closeButton, _closeBackground) switch
    {
        (null, null) => Observable.Never<Unit>(),
        (not null, null) => _closeButton.OnButtonClicked,
        (null, not null) => _closeBackground.OnButtonClicked,
        _ => _closeButton.OnButtonClicked.Merge(_closeBackground.OnButtonClicked),
    };

    public IObservable<Unit> OnPanelOpened => _onPanelOpened;

    public IObservable<Unit> OnPanelClosed => _onPanelClosed;

    public IObservable<Unit> OnPanelStartedClosing => _onPanelStartedClosing;

    public abstract bool IsFullscreenOpaque { get; }

    public bool Visible
    {
        get => Host.Visible;
        set => Host.Visible = value;
    }

    /// <summary>The element that is shown and hidden.</summary>
    protected Element Host { get; }

    /// <summary>The part that moves.</summary>
    protected Element PanelRoot { get; }

    protected ReactiveButton? CloseBackground => _closeBackground;

    /// <summary>Gives the style the runner its animations are made on.</summary>
    public void Attach(TweenRunner tweens) => _tweens = tweens;

    public void Open()
    {
        _panelTween?.Dispose();
        Visible = true;
        var sequence = Tweens.Sequence();
        BuildShow(sequence);
        sequence.OnComplete(() => _onPanelOpened.OnNext(Unit.Default));
        Start(sequence);
    }

    public void Close(bool instantly)
    {
        _onPanelStartedClosing.OnNext(Unit.Default);
        _panelTween?.Dispose();
        if (instantly)
        {
            Visible = false;
            EndInstantly();
            _onPanelClosed.OnNext(Unit.Default);
            return;
        }

        var sequence = Tweens.Sequence();
        BuildHide(sequence);
        sequence.OnComplete(() =>
        {
            Visible = false;
            EndHidden();
            _onPanelClosed.OnNext(Unit.Default);
        });
        Start(sequence);
    }

    /// <summary>Puts the panel where the show starts and adds the show's tweens.</summary>
    protected abstract void BuildShow(Sequence sequence);

    protected abstract void BuildHide(Sequence sequence);

    /// <summary>What an instant close leaves behind.</summary>
    protected abstract void EndInstantly();

    /// <summary>What an animated close leaves behind once hidden.</summary>
    protected abstract void EndHidden();

    protected TweenRunner Tweens =>
        _tweens ?? throw new InvalidOperationException($"{Host} was shown before its panel animations were attached");

    private void Start(Sequence sequence)
    {
        sequence.SetUnscaled();
        _panelTween = sequence.ToDisposable(completeTweenOnDispose: true);
    }
}
