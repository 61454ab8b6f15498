/*
 * Slides a cash button in from beyond the left edge and back out by tweening the element's X. Both
 * directions share one tween field, so a new slide stops the one before it and two never write X
 * at once.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Presentation.Hud;

/// <summary>The banner that slides in from the left edge, low on the HUD, while an offer stands.</summary>
public sealed class InstantCashAdHudBannerView : Element
{
    /// <summary>How long a slide in or out takes, in seconds.</summary>
    public const float AnimationTime = 0.4f;

    private Tween? _slide;

    public InstantCashAdHudBannerView()
    {
        Name = "InstantCashBanner";
        Anchors = Anchors.BottomLeft;
        Pivot = new System.Numerics.Vector2(0, 1);
        Fit = Fit.Both;
        Button = Kit.Button(string.Empty, ButtonLook.Accent, IconName.Cash);
        Button.Name = "InstantCashBannerButton";
        // Null when the button's icon element is not an Icon.
        CashImage = Button.IconElement as Icon;
        Add(Button);
        Visible = false;
    }

    public KitButton Button { get; }

    public Icon? CashImage { get; }

    public string LabelText
    {
        set => Button.LabelText = value;
    }

    /// <summary>Where the banner rests when shown.</summary>
    public float HomeX { get; set; } = Sizes.ScreenMargin;

    public void SlideIn(TweenRunner tweens)
    {
        _slide?.Kill();
        Visible = true;
        // Each slide in restarts out of sight, even if the banner was already showing: a width of
        // 300 and a margin of 20 give -320.
        Position = Position with { X = -Size.X - Sizes.ScreenMargin };
        _slide = tweens.To(() => Position.X, x => Position = Position with { X = x }, HomeX, AnimationTime).SetEase(Ease.OutCubic);
    }

    public void SlideOut(TweenRunner tweens)
    {
        _slide?.Kill();
        if (!Visible)
            return;
        // Leaves from the current X, so a slide in cut short turns back where it stands; hiding
        // waits for the end to keep the exit visible.
        _slide = tweens.To(() => Position.X, x => Position = Position with { X = x }, -Size.X - Sizes.ScreenMargin, AnimationTime)
            .OnComplete(() => Visible = false);
    }
}
