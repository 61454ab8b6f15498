using System.Numerics;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Shell.Views.Feedback;

/// <summary>A short message popping up in the middle of the screen, such as why something cannot be done yet.</summary>
public interface ITextBannerService
{
    /// <summary>Each message, as a function so it can be written again in another language while shown.</summary>
    IObservable<Func<string>?> OnNextBannerText { get; }

    void ShowBanner(Func<string>? text);
}

/// <inheritdoc cref="ITextBannerService"/>
public sealed class TextBannerService : ITextBannerService
{
    private readonly Subject<Func<string>?> _onNextBannerText = new();

    public IObservable<Func<string>?> OnNextBannerText => _onNextBannerText;

    public void ShowBanner(Func<string>? text) => _onNextBannerText.OnNext(text);
}

/// <summary>The banner: a dark strip with one line of text, above panels and tutorials.</summary>
public sealed class TextBannerView : Element
{
    private readonly Label _text;

    public TextBannerView()
    {
        Name = "TextBanner";
        Anchors = Anchors.Stretch;
        HitTest = HitTest.None;
        _text = Kit.Text(string.Empty, TextLooks.HudFigure);
        PanelTransform = new Box
        {
            Name = "Strip",
            Color = Colors.Ink.WithAlpha(220),
            CornerRadius = Sizes.CardRadius,
            HitTest = HitTest.None,
            Padding = Insets.Symmetric(Sizes.LargeGap, Sizes.Gap),
            Fit = Fit.Both,
            Layout = StackLayout.Row(),
            MaxSize = new Vector2(Sizes.Column - (2 * Sizes.LargeGap), float.PositiveInfinity),
        }.At(Anchors.Center);
        PanelTransform.Add(_text);
        Add(PanelTransform);
        Visible = false;
    }

    /// <summary>The part that grows and shrinks.</summary>
    public Element PanelTransform { get; }

    public string Text
    {
        get => _text.Text;
        set => _text.Text = value;
    }

    [Inject]
    public void Construct(InterfaceRoot root) => root.Layer(UiLayer.AboveTutorial).Add(this);
}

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
        _customLifecycle.Reset();
        _view.Visible = true;
        _view.PanelTransform.Scale = new Vector2(0.8f);
        _localizationService.CurrentLanguageCode.Subscribe(_ => _view.Text = text?.Invoke() ?? string.Empty).AddTo(_customLifecycle);
        var panel = _view.PanelTransform;
        var sequence = _tweens.Sequence();
        sequence.Append(_tweens.To(() => panel.Scale, value => panel.Scale = value, Vector2.One, GrowSeconds));
        sequence.AppendInterval(HoldSeconds);
        sequence.Append(_tweens.To(() => panel.Scale, value => panel.Scale = value, new Vector2(0.4f), GrowSeconds));
        sequence.AppendCallback(() => _view.Visible = false);
        sequence.ToDisposable(completeTweenOnDispose: true).AddTo(_customLifecycle);
    }
}
