/*
 * Supplies the scale and fade animations that BasicPanelView plays when a panel opens or closes.
 * The base calls BuildShow or BuildHide to fill a sequence, then starts it on unscaled time; after
 * a close it calls EndHidden or EndInstantly, once the host is invisible. A panel without a cover
 * only scales.
 */
using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>Grows from the middle with a little overshoot while the cover behind it fades in.</summary>
public sealed class DefaultPanelView(
    Element host, Element panelRoot, ReactiveButton? closeButton, ReactiveButton? closeBackground, bool fullscreenOpaque = false)
    : BasicPanelView(host, panelRoot, closeButton, closeBackground)
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;

    public override bool IsFullscreenOpaque => fullscreenOpaque;

    protected override void BuildShow(Sequence sequence)
    {
        // Set at once, before the tween runs, so the panel is not seen at full size first.
        PanelRoot.Scale = Vector2.Zero;
        sequence.Append(Tweens.To(() => PanelRoot.Scale, value => PanelRoot.Scale = value, Vector2.One, ShowSeconds).SetEase(Ease.OutBack));
        if (CloseBackground is { } cover)
        {
            cover.Alpha = 0;
            sequence.Join(Tweens.To(() => cover.Alpha, value => cover.Alpha = value, 1, ShowSeconds));
        }
    }

    protected override void BuildHide(Sequence sequence)
    {
        sequence.Append(Tweens.To(() => PanelRoot.Scale, value => PanelRoot.Scale = value, Vector2.Zero, HideSeconds));
        if (CloseBackground is { } cover)
            sequence.Join(Tweens.To(() => cover.Alpha, value => cover.Alpha = value, 0, HideSeconds));
    }

    protected override void EndInstantly() => PanelRoot.Scale = Vector2.One;

    /// <summary>
    /// The hide leaves the scale at zero; full size is restored while the host is already
    /// invisible, so no jump shows.
    /// </summary>
    protected override void EndHidden() => PanelRoot.Scale = Vector2.One;
}
