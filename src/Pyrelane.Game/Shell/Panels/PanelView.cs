using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>
/// The base of every panel's view: a full-screen element on its layer, hidden until opened, that builds its own tree
/// and leaves showing and hiding to its animation style. Texts are given as terms and follow the current language.
/// Views are made once for the game and outlive the cities whose controllers bind them.
/// </summary>
public abstract class PanelView : Element, IPanelView, IDisposable
{
    private readonly List<(Label Label, string Term)> _terms = [];
    private readonly CompositeDisposable _subscriptions = [];
    private BasicPanelView? _style;
    private ILocalizationService? _localization;

    protected PanelView()
    {
        Name = GetType().Name;
        Anchors = Anchors.Stretch;
        Visible = false;
    }

    public UiLayer Layer { get; protected init; } = UiLayer.Panels;

    public ISubject<Unit> OnBackButton { get; } = new Foundation.Reactive.Subject<Unit>();

    public IObservable<Unit> OnCloseButton => Style.CloseButton.Merge(OnBackButton);

    public IObservable<Unit> OnPanelOpened => Style.OnPanelOpened;

    public IObservable<Unit> OnPanelClosed => Style.OnPanelClosed;

    public IObservable<Unit> OnPanelStartedClosing => Style.OnPanelStartedClosing;

    public bool IsFullscreenOpaque => Style.IsFullscreenOpaque;

    string IPanelView.Name => Name ?? GetType().Name;

    /// <summary>The animation style; a view sets it once while it builds its tree.</summary>
    protected BasicPanelView Style
    {
        get => _style ?? throw new InvalidOperationException($"{Name} has no animation style");
        init => _style = value;
    }

    public void Open() => Style.Open();

    public void Close(bool instantly) => Style.Close(instantly);

    /// <summary>Places the view on its layer and starts translating its texts; the scope calls it once.</summary>
    [Inject]
    public void Construct(InterfaceRoot root, TweenRunner tweens, ILocalizationService localization)
    {
        Style.Attach(tweens);
        root.Layer(Layer).Add(this);
        _localization = localization;
        _subscriptions.Add(localization.CurrentLanguageCode.Subscribe(_ => Translate()));
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        Parent?.Remove(this);
    }

    /// <summary>Shows the text of <paramref name="term"/> on <paramref name="label"/>, now and after every change of language.</summary>
    protected T Term<T>(T label, string term)
        where T : Label
    {
        _terms.Add((label, term));
        label.Text = _localization?.GetTranslation(term) ?? term;
        return label;
    }

    private void Translate()
    {
        foreach (var (label, term) in _terms)
            label.Text = _localization?.GetTranslation(term) ?? term;
    }
}
