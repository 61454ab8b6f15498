using System.Numerics;
using System.Reactive;
using System.Reactive.Disposables;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tutorial.Interface;

/// <summary>One dialog of a tutorial: its id within the tutorial and the text terms of its pages, in order.</summary>
public sealed record TutorialDialogText(int TextId, IReadOnlyList<string> Pages);

/// <summary>The dialogs of one tutorial.</summary>
public sealed record TutorialDialogByType(TutorialType Type, IReadOnlyList<TutorialDialogText> Texts);

/// <summary>Which text pages each tutorial's dialogs show.</summary>
public interface ITutorialDialogConfig
{
    /// <summary>The page terms of a dialog; none, with a warning, for a dialog that is not configured.</summary>
    IReadOnlyList<string> GetTextPages(TutorialType tutorialType, int textId);

    /// <summary>Every configured page term, for checking that the shipped texts hold them all.</summary>
    IEnumerable<string> AllTerms { get; }
}

/// <summary>
/// The shipped dialogs. A dialog that is missing is skipped silently in play (it completes at once), so the content
/// tests check every configured term against the texts of each language.
/// </summary>
public sealed class TutorialDialogConfig(IReadOnlyList<TutorialDialogByType> textsByType, IMVPLogger logger) : ITutorialDialogConfig
{
    /// <summary>The tutorials' dialogs as the game ships them; each tutorial adds its own when it is written.</summary>
    public static IReadOnlyList<TutorialDialogByType> Shipped { get; } =
        [Introduction.IntroductionDialogs.Dialogs, .. Lessons.LessonsInstaller.Dialogs];

    public IEnumerable<string> AllTerms => textsByType.SelectMany(t => t.Texts).SelectMany(t => t.Pages);

    public IReadOnlyList<string> GetTextPages(TutorialType tutorialType, int textId)
    {
        var byType = textsByType.FirstOrDefault(t => t.Type == tutorialType);
        if (byType is null)
            logger.Warning("Couldn't find tutorial dialog for type{0}", tutorialType);
        if (byType?.Texts.FirstOrDefault(t => t.TextId == textId) is { } text)
            return text.Pages;
        logger.Warning("Couldn't find tutorial dialog text with id {0}", textId);
        return [];
    }
}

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

/// <summary>
/// The fire chief's speech card along the bottom of the screen, above the tutorial blocker: her portrait and name,
/// the page's text in a group that fades, and the button that goes on.
/// </summary>
public sealed class TutorialDialogView : Element
{
    private const float PortraitSize = 190;

    public TutorialDialogView()
    {
        Name = "TutorialDialog";
        Anchors = Anchors.Stretch;
        Visible = false;

        Text = Kit.Paragraph(string.Empty);
        Text.Name = "DialogText";
        ContentGroup = new Element { Name = "DialogContent", Fit = Fit.Height, Layout = StackLayout.Column() };
        ContentGroup.Add(Text);
        NameLabel = Kit.Heading(string.Empty);
        NameLabel.Name = "ChiefName";
        ContinueButton = Kit.Button(string.Empty);
        ContinueButton.Name = "Continue";

        var portrait = new Box
        {
            Name = "ChiefPortrait",
            Color = Colors.Card,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = PortraitSize / 2,
            Size = new Vector2(PortraitSize),
            ClipChildren = true,
        };
        portrait.Add(new Icon(Icons.Get(IconName.Chief)) { Anchors = Anchors.Stretch, Size = new Vector2(-Sizes.SmallGap) });

        var footer = Kit.Row(Kit.Spacer(), ContinueButton);
        footer.Fit = Fit.Height;
        var speech = Kit.Column(NameLabel, ContentGroup, footer);
        speech.Fit = Fit.Height;
        // A fixed width, so the text wraps to the lines it is measured with.
        speech.Width = Sizes.DialogWidth - PortraitSize - (2 * Sizes.LargeGap) - Sizes.Gap;

        Card = new Box
        {
            Name = "SpeechCard",
            Color = Colors.Paper,
            OutlineColor = Colors.Ink,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.PanelRadius,
            HitTest = HitTest.Block,
            Anchors = Anchors.Bottom,
            Pivot = new Vector2(0.5f, 1),
            // Clear of the HUD's bottom row of buttons; the task column a lesson may lift over the cover stands at
            // the top right.
            Position = new Vector2(0, -(Sizes.HudButton + Sizes.ScreenMargin + Sizes.LargeGap + Sizes.Lip)),
            Width = Sizes.DialogWidth,
            MaxSize = new Vector2(Sizes.DialogWidth, float.PositiveInfinity),
            Fit = Fit.Height,
            Padding = Insets.All(Sizes.LargeGap),
            Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Start),
        };
        Card.Add(portrait, speech);
        Add(Card);
    }

    public Box Card { get; }

    public Label NameLabel { get; }

    public Label Text { get; }

    /// <summary>What fades between pages.</summary>
    public Element ContentGroup { get; }

    public KitButton ContinueButton { get; }
}

/// <summary>Hides the tutorial dialog at once, as the developer tools do.</summary>
public interface ITutorialDialogController
{
    void Hide();
}

/// <summary>
/// Shows the dialog model's pages: the first fades in, a later one fades the old text out and the new in, half a
/// second each on unscaled time, so pages turn while the game is paused. A new fade cuts a running one short, and
/// only the latest page follows a change of language.
/// </summary>
public sealed class TutorialDialogController : ITutorialDialogController, IInitializable
{
    public const float K_textFadeDurationSeconds = 0.5f;
    public const string ChiefNameTerm = "TutorialChiefName";
    public const string ContinueTerm = "TutorialContinue";

    private readonly ITutorialDialogModel _model;
    private readonly ILocalizationService _localizationService;
    private readonly TweenRunner _tweens;
    private readonly IDisposer _disposer;
    private readonly SerialDisposable _localizeSubscription = new();
    private Tween? _fade;

    public TutorialDialogController(
        ITutorialDialogModel model, ILocalizationService localizationService, TweenRunner tweens, InterfaceRoot root,
        IDisposer disposer)
    {
        _model = model;
        _localizationService = localizationService;
        _tweens = tweens;
        _disposer = disposer;
        View = new TutorialDialogView();
        root.Layer(UiLayer.AboveTutorial).Add(View);
        _localizeSubscription.AddTo(disposer);
        disposer.OnDisposal(() =>
        {
            _fade?.Kill();
            View.Parent?.Remove(View);
        });
    }

    public TutorialDialogView View { get; }

    public void Initialize()
    {
        _localizationService.CurrentLanguageCode.Subscribe(_ =>
        {
            View.NameLabel.Text = Translate(ChiefNameTerm);
            if (View.ContinueButton.Label is { } label)
                label.Text = Translate(ContinueTerm);
        }).AddTo(_disposer);
        _model.DialogTermKey.Subscribe(term =>
        {
            if (string.IsNullOrEmpty(term))
                Hide();
            else
                ShowText(term);
        }).AddTo(_disposer);
        View.ContinueButton.OnButtonClicked.Subscribe(_ => _model.Continue()).AddTo(_disposer);
    }

    public void Hide() => View.Visible = false;

    private void ShowText(string term)
    {
        if (View.Visible)
        {
            FadeText(false).Then(() =>
            {
                BindText(term);
                FadeText(true);
            });
            return;
        }

        View.Visible = true;
        BindText(term);
        FadeText(true);
    }

    private void BindText(string term) =>
        _localizeSubscription.Disposable = _localizationService.CurrentLanguageCode.Subscribe(_ => View.Text.Text = Translate(term));

    private IPromise FadeText(bool show) => Promise.Create(resolver =>
    {
        var group = View.ContentGroup;
        var from = show ? 0f : 1f;
        var tween = _tweens.To(() => group.Alpha, a => group.Alpha = a, 1 - from, K_textFadeDurationSeconds)
            .From(from)
            .SetUnscaled()
            .OnComplete(resolver.Resolve);
        var replaced = _fade;
        _fade = tween;
        // The fade it replaces jumps to its end, so whatever waited for it goes on first; that may start newer fades.
        replaced?.Kill(complete: true);
        if (ReferenceEquals(_fade, tween))
            group.Alpha = from;
    });

    private string Translate(string term) => _localizationService.GetTranslation(term) ?? term;
}
