using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>
/// A shop card that leads with a framed picture and lays the rest beside it in a row, drawn on colours its owner gives
/// (a card gradient, and a frame gradient with its outline), as a city or a chest has its own.
/// </summary>
public sealed class PictureCard : Box
{
    internal PictureCard(Element picture, Element[] content)
    {
        Name = "PictureCard";
        Color = Palette.Colors.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.Gap);
        Layout = StackLayout.Row(Sizes.Gap);
        Fit = Fit.Height;
        Frame = new Box { Name = "PictureFrame", CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.SmallGap), Fit = Fit.Both };
        Frame.Add(picture);
        Add(Frame);
        foreach (var element in content)
            Add(element);
    }

    /// <summary>The frame round the picture.</summary>
    public Box Frame { get; }

    /// <summary>The card from <paramref name="top"/> to <paramref name="bottom"/>, the frame from <paramref name="frameTop"/> to <paramref name="frameBottom"/>.</summary>
    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom)
    {
        Color = bottom;
        Gradient = Gradient.Between(top, bottom);
        Frame.Color = frameBottom;
        Frame.OutlineColor = frameBottom;
        Frame.Gradient = Gradient.Between(frameTop, frameBottom);
    }
}
