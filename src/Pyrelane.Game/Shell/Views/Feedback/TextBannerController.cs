/*
 * Plays the messages that the banner service publishes. Initialize subscribes Animate to them, and
 * each message then fills, places and scales the one shared view. What belongs to a single
 * message, its language subscription and its tween sequence, goes to the custom lifecycle, while
 * the subscription to the service goes to the disposer.
 */
using System.Numerics;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>
/// Shows each banner message for about a second on the game's own time, so a frozen game holds it. A new message
/// ends the one on screen at once.
/// </summary>
public sealed class TextBannerController : IInitializable
{
    public const float GrowSeconds = 0.1f;
    public const float HoldSeconds = 1f;

    private readonly TextBannerView _view;
    private readonly ITextBannerService _service;
    private readonly ILocalizationService _localizationService;
    private readonly TweenRunner _tweens;
    private readonly ICustomLifecycle _customLifecycle;
    private readonly IDisposer _disposer;

    public TextBannerController(
        TextBannerView view, ITextBannerService service, ILocalizationService localizationService, TweenRunner tweens,
        ICustomLifecycle customLifecycle, IDisposer disposer)
    {
        _view = view;
        _service = service;
        _localizationService = localizationService;
        _tweens = tweens;
        _customLifecycle = customLifecycle;
        _disposer = disposer;
        view.Visible = false;
    }

    public void Initialize() => _service.OnNextBannerText.Subscribe(Animate).AddTo(_disposer);

    private void Animate(Func<string>? text)
    {
        // Must run before the view is shown: disposing the previous sequence completes it, and its
        // last callback hides the view.
        _customLifecycle.Reset();
        _view.Visible = true;
        _view.PanelTransform.Scale = new Vector2(0.8f);
        // A null message still plays, as an empty strip.
        _localizationService.CurrentLanguageCode.Subscribe(_ => _view.Text = text?.Invoke() ?? string.Empty).AddTo(_customLifecycle);
        // Follows the text because placing on an element measures the strip's height; the service
        // sets ShownOn before publishing.
        _view.PlaceOn(_service.ShownOn);
        var panel = _view.PanelTransform;
        var sequence = _tweens.Sequence();
        // Growing, holding and shrinking take 0.1 + 1 + 0.1 = 1.2 seconds.
        sequence.Append(_tweens.To(() => panel.Scale, value => panel.Scale = value, Vector2.One, GrowSeconds));
        sequence.AppendInterval(HoldSeconds);
        sequence.Append(_tweens.To(() => panel.Scale, value => panel.Scale = value, new Vector2(0.4f), GrowSeconds));
        sequence.AppendCallback(() => _view.Visible = false);
        sequence.ToDisposable(completeTweenOnDispose: true).AddTo(_customLifecycle);
    }
}
