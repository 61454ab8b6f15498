using System.Numerics;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Tweens;

namespace Pyrelane.Game.Shell.Panels;

/// <summary>Slides up from below the bottom edge and back down; never covers the screen.</summary>
public sealed class SlideFromBottomPanelView(
    Element host, Element panelRoot, ReactiveButton? closeButton, ReactiveButton? closeBackground)
    : BasicPanelView(host, panelRoot, closeButton, closeBackground)
{
    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 0.1f;

    // Where the panel rests when open, as its builder placed it.
    private readonly Vector2 _rest = panelRoot.Position;

    public override bool IsFullscreenOpaque => false;

    /// <summary>How far the panel travels: the height of the interface it is shown in.</summary>
    private float Distance => Host.Root?.CanvasSize.Y is > 0 and var height ? height : InterfaceRoot.ReferenceHeight;

    protected override void BuildShow(Sequence sequence)
    {
        PanelRoot.Position = _rest + new Vector2(0, Distance);
        sequence.Append(Tweens.To(() => PanelRoot.Position, value => PanelRoot.Position = value, _rest, ShowSeconds));
    }

    protected override void BuildHide(Sequence sequence) =>
        sequence.Append(Tweens.To(() => PanelRoot.Position, value => PanelRoot.Position = value, _rest + new Vector2(0, Distance), HideSeconds));

    protected override void EndInstantly()
    {
    }

    protected override void EndHidden() => PanelRoot.Position = _rest;
}
