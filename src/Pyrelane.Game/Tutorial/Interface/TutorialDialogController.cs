using System.Reactive.Disposables;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Promises;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tutorial.Interface;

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

    private string Translate(string term) => _localizationService.Translate(term);
}
