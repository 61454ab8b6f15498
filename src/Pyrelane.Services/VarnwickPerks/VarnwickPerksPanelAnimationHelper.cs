/*
 * Animates the offer's two panels, a widget that rises from the bottom edge and an explainer that
 * grows in place, and the pulse of their link buttons. Each Show method first hides the other
 * panel and stops both pulses, then kills the tweens on its own root, sets the start values and
 * plays a sequence whose last step starts the pulse. The Reset methods return a panel to hidden,
 * transparent and full size. Tweens are found again through their target, the panel root or the
 * button, so both targets must be cleared to stop a panel completely.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Services.VarnwickPerks;

/// <summary>
/// The widget's rise with its short overshoot, the explainer's entrance and the link buttons' pulse. Every tween
/// runs on unscaled time, so a game standing still behind a panel does not stop them, and belongs to the lifecycle
/// it is given.
/// </summary>
public sealed class VarnwickPerksPanelAnimationHelper(TweenRunner tweens)
{
    /// <summary>
    /// Heights count upwards, so the hidden value is stored as Position.Y = 280 and the visible one
    /// as -280; the rise covers 560 units in 0.25 s.
    /// </summary>
    public const float WIDGET_HIDDEN_Y = -280;
    public const float WIDGET_VISIBLE_Y = 280;
    public const float WIDGET_MOVE_DURATION = 0.25f;
    public const float WIDGET_SCALE_START = 0.95f;
    public const float WIDGET_SCALE_MID = 1.05f;
    public const float WIDGET_SCALE_DURATION = 0.12f;
    public const float EXPLAINER_SCALE_START = 0.95f;
    public const float EXPLAINER_INTRO_DURATION = 0.3f;
    public const float LINK_BUTTON_PULSE_SCALE = 1.06f;
    public const float LINK_BUTTON_PULSE_DURATION = 0.6f;

    /// <summary>The widget's vertical position, counted upwards from the bottom edge it is anchored on.</summary>
    public static float GetWidgetY(IVarnwickPerksWidgetView widget) => -widget.Root.Position.Y;

    public void ResetPanel(IVarnwickPerksPopupView? popup)
    {
        ResetWidget(popup?.WidgeView);
        ResetExplainer(popup?.ExplainerView);
    }

    public void ResetWidget(IVarnwickPerksWidgetView? widget)
    {
        if (widget is null)
            return;
        var root = widget.Root;
        root.Visible = false;
        // Killed before the values below are written, since a tween still running on the root
        // would overwrite them on its next update.
        tweens.KillTweensOf(root);
        SetWidgetY(widget, WIDGET_HIDDEN_Y);
        root.Scale = Vector2.One;
        root.Alpha = 0;
        StopLinkButtonPulse(widget.LinkButton);
    }

    public void ResetExplainer(IVarnwickPerksExplainerView? explainer)
    {
        if (explainer is null)
            return;
        var root = explainer.Root;
        root.Visible = false;
        tweens.KillTweensOf(root);
        root.Scale = Vector2.One;
        root.Alpha = 0;
        StopLinkButtonPulse(explainer.LinkButton);
    }

    public void ShowWidgetPanel(IVarnwickPerksPopupView popup, IDisposer lifecycle)
    {
        var widget = popup.WidgeView;
        var root = widget.Root;
        popup.ExplainerView.Root.Visible = false;
        StopLinkButtonPulse(popup.ExplainerView.LinkButton);
        StopLinkButtonPulse(widget.LinkButton);
        tweens.KillTweensOf(root);
        SetWidgetY(widget, WIDGET_HIDDEN_Y);
        root.Scale = new Vector2(WIDGET_SCALE_START);
        root.Alpha = 0;
        root.Visible = true;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => GetWidgetY(widget), y => SetWidgetY(widget, y), WIDGET_VISIBLE_Y, WIDGET_MOVE_DURATION).SetEase(Ease.OutCubic));
        // Joined to the rise, so the scale goes from 0.95 to 1.05 while the widget moves; the step
        // appended after it settles to 1 in 0.12 s, which puts the pulse about 0.37 s after the
        // start.
        sequence.Join(tweens.To(() => root.Scale, s => root.Scale = s, new Vector2(WIDGET_SCALE_MID), WIDGET_MOVE_DURATION).SetEase(Ease.OutCubic));
        sequence.Join(tweens.To(() => root.Alpha, a => root.Alpha = a, 1, WIDGET_MOVE_DURATION));
        sequence.Append(tweens.To(() => root.Scale, s => root.Scale = s, Vector2.One, WIDGET_SCALE_DURATION).SetEase(Ease.OutSine));
        sequence.AppendCallback(() => StartLinkButtonPulse(widget.LinkButton, lifecycle));
        Start(sequence, root, lifecycle);
    }

    public void ShowExplainerPanel(IVarnwickPerksPopupView popup, IDisposer lifecycle)
    {
        var explainer = popup.ExplainerView;
        var root = explainer.Root;
        popup.WidgeView.Root.Visible = false;
        StopLinkButtonPulse(popup.WidgeView.LinkButton);
        StopLinkButtonPulse(explainer.LinkButton);
        tweens.KillTweensOf(root);
        root.Scale = new Vector2(EXPLAINER_SCALE_START);
        root.Alpha = 0;
        root.Visible = true;
        var sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => root.Alpha, a => root.Alpha = a, 1, EXPLAINER_INTRO_DURATION));
        sequence.Join(tweens.To(() => root.Scale, s => root.Scale = s, Vector2.One, EXPLAINER_INTRO_DURATION).SetEase(Ease.OutBack));
        sequence.AppendCallback(() => StartLinkButtonPulse(explainer.LinkButton, lifecycle));
        Start(sequence, root, lifecycle);
    }

    public void StartLinkButtonPulse(ReactiveButton? button, IDisposer lifecycle)
    {
        if (button is null)
            return;
        // Restarting from scale 1 matters because the pulse swings between its starting scale and
        // 1.06; begun halfway through an earlier pulse, it would keep that larger size as its low
        // point.
        tweens.KillTweensOf(button);
        button.Scale = Vector2.One;
        // Loops without end, 0.6 s up and 0.6 s back, until the button's tweens are killed or the
        // lifecycle is disposed.
        var pulse = tweens.To(() => button.Scale, s => button.Scale = s, new Vector2(LINK_BUTTON_PULSE_SCALE), LINK_BUTTON_PULSE_DURATION)
            .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().SetTarget(button);
        lifecycle.Add(pulse.ToDisposable(completeTweenOnDispose: false));
    }

    public void StopLinkButtonPulse(ReactiveButton? button)
    {
        if (button is null)
            return;
        tweens.KillTweensOf(button);
        button.Scale = Vector2.One;
    }

    /// <summary>
    /// Flips the sign, as GetWidgetY does when reading, and keeps the X position.
    /// </summary>
    private static void SetWidgetY(IVarnwickPerksWidgetView widget, float y) =>
        widget.Root.Position = widget.Root.Position with { Y = -y };

    private static void Start(Sequence sequence, Element target, IDisposer lifecycle)
    {
        // The root as target lets a later Show or Reset kill the whole sequence; disposing the
        // lifecycle stops it where it stands, without jumping to the end values.
        sequence.SetUnscaled().SetTarget(target);
        lifecycle.Add(sequence.ToDisposable(completeTweenOnDispose: false));
    }
}
