/*
 * Draws one task's progress card and runs its slide and fill animations. Appear slides the card in
 * and then plays the progress sequence that SetProgress may have left paused; a sequence that
 * reaches the full amount ends by calling Hide. The three state flags and the three tween fields
 * change together, so a step that interrupts another must kill its tween as well as correct its
 * flag. Being shown or hidden is a matter of which of two parents holds the element, so SetParents
 * has to come before SetActive.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Tasks.Hud;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>One task's toaster: it slides in, fills its bar, turns to its done look and slides out again.</summary>
public sealed class TaskProgressionToasterItemView : Element
{
    /// <summary>How long the bar takes to fill and how long the done look stays before sliding out.</summary>
    public const float ShortDelayedAnimationSeconds = 0.4f;

    private const float SlideSeconds = 0.25f;
    private static readonly Vector2 _moveIn = Vector2.Zero;
    /// <summary>
    /// Position zero is the resting place in the column; the negative offset lies above it.
    /// </summary>
    private static readonly Vector2 _moveOut = new(0, -(Sizes.HeaderHeight * 3));

    private readonly Box _card;
    private readonly Box _iconBackground;
    private readonly Icon _icon;
    private readonly Label _description;
    private readonly Bar _bar;
    /// <summary>
    /// Null until Construct runs; without it, slides and fills jump straight to their end state.
    /// </summary>
    private TweenRunner? _tweens;
    private ILocalizationService? _localization;
    private Tween? _appear;
    private Tween? _hide;
    /// <summary>
    /// The fill sequence, kept so that Appear can start it later and newer progress can replace it.
    /// </summary>
    private Tween? _progress;
    private Element? _activeParent;
    private Element? _inactiveParent;

    public TaskProgressionToasterItemView()
    {
        Name = "TaskToasterItem";
        Size = new Vector2(Sizes.DialogWidth - 2 * Sizes.LargeGap, TaskSlotView.SlotHeight);
        Fit = Fit.None;
        Button = new ReactiveButton { Name = "TaskToasterButton", Anchors = Anchors.Stretch };
        _card = new Box
        {
            Name = "TaskToasterCard",
            Anchors = Anchors.Stretch,
            Color = BoxLooks.Paper,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
            CornerRadius = Sizes.TileRadius,
            HitTest = HitTest.None,
            Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Center),
            Padding = Insets.Symmetric(Sizes.Gap, Sizes.SmallGap),
        };
        _iconBackground = new Box
        {
            Name = "TaskToasterIconBacking",
            Size = new Vector2(Sizes.Icon + Sizes.Gap),
            Fit = Fit.None,
            CornerRadius = (Sizes.Icon + Sizes.Gap) / 2,
            OutlineColor = BoxLooks.Outline,
            OutlineWidth = Sizes.Outline,
        };
        _icon = Kit.Icon(IconName.Star, Sizes.Icon);
        _icon.At(Anchors.Center);
        _iconBackground.Add(_icon);
        _description = Kit.Text(string.Empty, TextLooks.Task);
        _description.Name = "TaskToasterText";
        _bar = Kit.Bar(0, ButtonLook.Primary, string.Empty);
        var column = Kit.Column(_description, _bar).Grow();
        column.Layout = StackLayout.Column(Sizes.SmallGap / 2);
        column.Fit = Fit.Height;
        _card.Add(_iconBackground, column);
        Button.Add(_card);
        Add(Button);
    }

    public ReactiveButton Button { get; }

    public bool IsOpened { get; private set; }

    public bool IsOpening { get; private set; }

    public bool IsClosing { get; private set; }

    public IconName TaskIcon
    {
        set => _icon.Sprite = Icons.Get(value);
    }

    public string TaskDescription
    {
        get => _description.Text;
        set => _description.Text = value;
    }

    public string ProgressText => _bar.Label!.Text;

    public float Slider => _bar.Progress;

    public void SetParents(Element active, Element inactive)
    {
        _activeParent = active;
        _inactiveParent = inactive;
    }

    /// <summary>
    /// Moves the element to the matching parent; it does nothing if that parent is not set or
    /// already holds it.
    /// </summary>
    public void SetActive(bool active)
    {
        var parent = active ? _activeParent : _inactiveParent;
        if (parent is not null && !ReferenceEquals(Parent, parent))
            parent.Add(this);
    }

    public void Appear()
    {
        if (IsClosing)
        {
            // Left running, the old slide would finish by moving the toaster to the hidden parent
            // while it is being shown.
            _hide?.Kill();
            IsClosing = false;
        }

        IsOpening = true;
        SetActive(true);
        _appear?.Kill();
        _appear = Slide(_moveOut, _moveIn, () =>
        {
            IsOpening = false;
            IsOpened = true;
            // Progress reported before the toaster was open has waited here, so the player sees
            // the bar fill after the slide.
            _progress?.Play();
        });
    }

    public void ForceHide()
    {
        if (IsOpening)
        {
            // The opening slide must not complete, or it would mark a closing toaster as opened.
            _appear?.Kill();
            IsOpening = false;
            IsOpened = false;
        }

        // Dropping the sequence also drops its last callback, which could call Hide a second time.
        _progress?.Kill();
        _progress = null;
        Hide();
    }

    public void Hide()
    {
        IsClosing = true;
        // Cleared at the start of the slide, so progress arriving meanwhile is prepared but stays
        // paused.
        IsOpened = false;
        _hide?.Kill();
        _hide = Slide(_moveIn, _moveOut, () =>
        {
            IsClosing = false;
            SetActive(false);
        });
    }

    /// <summary>
    /// Sets the bar at once, without animation; the "x out of y" label is left to SetProgress.
    /// </summary>
    public void SetProgressSlider(double value, double requiredValue)
    {
        _bar.Progress = Share(value, requiredValue);
        SetComplete(value / requiredValue >= 1);
    }

    /// <summary>
    /// Writes the label at once and animates the bar from where it stands. For 3 of 4 it fills to
    /// 0.75 in 0.4 seconds, waits 0.4 more and stays open; for 4 of 4 it takes the done look after
    /// the fill and slides out after the wait.
    /// </summary>
    public void SetProgress(double value, double requiredValue)
    {
        _bar.Label!.Text = LocalizationService.XOutOfYMinified(value, requiredValue);
        _progress?.Kill();
        _progress = null;
        var f = Share(value, requiredValue);
        // The done look goes at once when progress is below full, but comes only once the bar has
        // filled.
        if (f < 1)
            SetComplete(false);
        if (_tweens is null)
        {
            _bar.Progress = f;
            if (f >= 1)
                SetComplete(true);
            return;
        }

        var sequence = _tweens.Sequence();
        sequence.Append(_tweens.To(() => _bar.Progress, p => _bar.Progress = p, f, ShortDelayedAnimationSeconds));
        sequence.AppendCallback(() =>
        {
            if (f >= 1)
                SetComplete(true);
        });
        sequence.AppendInterval(ShortDelayedAnimationSeconds);
        sequence.AppendCallback(() =>
        {
            _progress = null;
            if (f >= 1)
                Hide();
        });
        sequence.SetUnscaled();
        _progress = sequence;
        // A closed or still opening toaster keeps the sequence paused until Appear's slide
        // completes.
        if (IsOpened)
            sequence.Play();
        else
            sequence.Pause();
    }

    /// <summary>
    /// Completion overwrites the label, and passing false does not bring the count back;
    /// SetProgress therefore writes its text first.
    /// </summary>
    public void SetComplete(bool completed)
    {
        _icon.Tint = TaskLooks.IconColor(completed);
        _iconBackground.Color = TaskLooks.IconBackgroundColor(completed);
        var (from, to) = TaskLooks.CardGradient(completed);
        _card.Gradient = Gradient.Between(from, to);
        if (completed)
            _bar.Label!.Text = _localization?.GetTranslation("Completed") ?? "Completed";
    }

    [Inject]
    public void Construct(TweenRunner tweens, ILocalizationService localization)
    {
        _tweens = tweens;
        _localization = localization;
    }

    /// <summary>
    /// A requirement of zero or less counts as full. Otherwise the share is clamped: 1 of 4 gives
    /// 0.25, 5 of 4 gives 1.
    /// </summary>
    private static float Share(double value, double required) => required <= 0 ? 1 : (float)Math.Clamp(value / required, 0, 1);

    /// <summary>
    /// Jumps to the start position first, even when it interrupts another slide. Without a tween
    /// runner it calls done before returning null, so callers must accept a null tween.
    /// </summary>
    private Tween? Slide(Vector2 from, Vector2 to, Action done)
    {
        Position = from;
        if (_tweens is null)
        {
            Position = to;
            done();
            return null;
        }

        var tween = _tweens.To(() => Position, p => Position = p, to, SlideSeconds).SetEase(Ease.OutCubic).SetUnscaled();
        tween.OnComplete(done);
        return tween;
    }
}
