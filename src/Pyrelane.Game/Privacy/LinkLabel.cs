using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using Pyrelane.Foundation.Reactive;

namespace Pyrelane.Game.Privacy;

/// <summary>
/// A paragraph whose link tags can be tapped: a tap released over a link reports the link's id; a tap elsewhere on
/// the text reports nothing.
/// </summary>
public sealed class LinkLabel : Label, IPressable
{
    private readonly Subject<string> _linkClicked = new();
    private string? _pressed;

    public LinkLabel()
        : base(string.Empty, TextLooks.Body)
    {
        Sprites = InlineSprites.Instance;
        HitTest = HitTest.Block;
    }

    public IObservable<string> LinkClicked => _linkClicked;

    /// <summary>The link under a point of the canvas, or null.</summary>
    public string? LinkAt(Vector2 canvas) =>
        Matrix3x2.Invert(CanvasTransform, out var toLocal) ? TextLayout.LinkAt(Vector2.Transform(canvas, toLocal)) : null;

    void IPressable.PressBegan(PointerInput pointer) => _pressed = LinkAt(pointer.Canvas);

    void IPressable.PressMoved(PointerInput pointer)
    {
    }

    void IPressable.PressEnded(PointerInput pointer, bool inside)
    {
        var link = inside ? LinkAt(pointer.Canvas) : null;
        if (link is not null && link == _pressed)
            _linkClicked.OnNext(link);
        _pressed = null;
    }

    void IPressable.PressCancelled() => _pressed = null;
}
