using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>
/// The fills, outlines and tints of boxes and pictures by what they are for, for a view that is a box itself or holds
/// one of its own beside the kit's pieces.
/// </summary>
public static class BoxLooks
{
    /// <summary>A card's face inside a panel.</summary>
    public static SKColor Card => Colors.Card;

    /// <summary>The soft edge round a card that lies on a panel.</summary>
    public static SKColor CardEdge => Colors.CardEdge;

    /// <summary>A note or a bubble on its own: a task, a toast, a tutorial's words, a figure's thought.</summary>
    public static SKColor Paper => Colors.Paper;

    /// <summary>A white face, such as a framed picture's ground or a section under its title.</summary>
    public static SKColor Plain => Colors.White;

    /// <summary>The ink line round a box that stands on its own.</summary>
    public static SKColor Outline => Colors.Ink;

    /// <summary>What stands out in a list or a row: a goal reached, a task to claim, an event's group.</summary>
    public static SKColor Highlight => Colors.Highlight;

    /// <summary>A reward that is both marked and reached.</summary>
    public static SKColor Reached => Colors.GainBright;

    /// <summary>No fill at all.</summary>
    public static SKColor Clear => SKColors.Transparent;

    /// <summary>The dark see-through backing of a read-out over the city.</summary>
    public static SKColor Shade => Colors.Shade;

    /// <summary>The top band of the HUD, a little lighter than a read-out's backing.</summary>
    public static SKColor Band => Colors.Shade.WithAlpha(130);

    /// <summary>The band's shading: darkest at the window's edge and gone at its foot.</summary>
    public static Gradient BandFade { get; } =
        new(GradientKind.Vertical, [new(0, Colors.Shade.WithAlpha(255)), new(1, Colors.Shade.WithAlpha(0))]);

    /// <summary>What lies behind something that waits or is locked.</summary>
    public static SKColor Dim => Colors.Dim;

    /// <summary>The cover a change of scene fades through.</summary>
    public static SKColor Cover => Colors.Ink;

    /// <summary>A banner of words across the screen.</summary>
    public static SKColor Banner => Colors.Ink.WithAlpha(220);

    /// <summary>The empty part of a gauge.</summary>
    public static SKColor Track => Colors.Track;

    /// <summary>The water in a gauge of water.</summary>
    public static SKColor Water => Swatch.Blue.Face;

    /// <summary>The spot the tutorial's pointer marks.</summary>
    public static SKColor Spotlight => Colors.Highlight.WithAlpha(150);

    /// <summary>The sky of a screen that shows no city.</summary>
    public static SKColor Sky => Colors.BackdropFar;

    /// <summary>The meadow under that sky.</summary>
    public static SKColor Meadow => Colors.Backdrop;

    /// <summary>A picture drawn in its own colours: a white tint leaves it as it is.</summary>
    public static SKColor Untinted => Colors.White;

    /// <summary>The tint of a picture of something still out of reach.</summary>
    public static SKColor Greyed => Colors.Muted;
}
