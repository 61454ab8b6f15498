using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;

namespace Pyrelane.Art.Kit;

/// <summary>A cream panel with a red title strip and a close cross: the kit's dialog and bottom sheet.</summary>
public sealed class Panel : Box
{
    internal Panel(string title, bool sheet, IEnumerable<Element> content)
    {
        Name = title;
        Color = Colors.Paper;
        OutlineColor = Colors.Ink;
        OutlineWidth = Sizes.Outline;
        CornerRadius = Sizes.PanelRadius;
        ClipChildren = true;
        Layout = StackLayout.Column();
        Fit = Fit.Height;
        MaxSize = new Vector2(sheet ? Sizes.Column - (2 * Sizes.SmallGap) : Sizes.DialogWidth, float.PositiveInfinity);
        if (sheet)
        {
            // The rounded bottom corners sit below the window's edge.
            Anchors = Anchors.StretchBottom;
            Pivot = new Vector2(0.5f, 1);
            Position = new Vector2(0, Sizes.PanelRadius);
        }
        else
        {
            Anchors = Anchors.Center;
            Width = Sizes.DialogWidth;
        }

        TitleLabel = new Label(title, TextLooks.Title) { Name = "Title", Grow = 1, Fit = Fit.Height };
        CloseButton = Kit.RoundButton(IconName.Close, ButtonLook.Close);
        CloseButton.Size = new Vector2(Sizes.CloseButton);
        Header = new Box
        {
            Name = "Header",
            Color = Swatch.Red.Face,
            Height = Sizes.HeaderHeight,
            HitTest = HitTest.Block,
            Layout = StackLayout.Row(Sizes.Gap),
            Padding = new Insets(Sizes.LargeGap + 12, 0, Sizes.Gap, 0),
        };
        Header.Add(TitleLabel, CloseButton);
        Body = new Element
        {
            Name = "Body",
            Layout = StackLayout.Column(Sizes.Gap),
            Fit = Fit.Height,
            Padding = new Insets(Sizes.LargeGap, Sizes.LargeGap, Sizes.LargeGap, Sizes.LargeGap + (sheet ? Sizes.PanelRadius : 0)),
        };
        foreach (var element in content)
            Body.Add(element);
        Add(Header, new Box { Name = "Rule", Color = Colors.Ink, Height = Sizes.Outline }, Body);
    }

    public Label TitleLabel { get; }

    public KitButton CloseButton { get; }

    /// <summary>The title strip; <see cref="Beside"/> puts things between the title and the cross.</summary>
    public Box Header { get; }

    public Element Body { get; }

    /// <summary>Shows an element in the title strip, before the close cross.</summary>
    public Panel Beside(Element element)
    {
        Header.Insert(Header.Children.Count - 1, element);
        return this;
    }
}
