/*
 * Stacks a picture over a caption on a backing box, and works out that box's colours in a single
 * method from the owner's fill, the chosen flag and the button's state. Both setters and the state
 * callback end in that method, so whichever changes last, the look is computed from all three.
 */
using System.Numerics;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Pointer;
using SkiaSharp;

namespace Pyrelane.Art.Kit;

/// <summary>A white tile with an item's picture and a caption; the chosen tile is highlighted.</summary>
public sealed class Tile : ReactiveButton
{
    private readonly Box _back;
    private bool _selected;
    private SKColor? _fill;

    internal Tile(IconName icon, string caption, float width, float height, float iconSize)
    {
        Name = caption;
        Size = new Vector2(width, height);
        _back = new Box { Name = "Back", Anchors = Anchors.Stretch, OverPadding = true, CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline };
        Insert(0, _back);
        Face = _back;
        Content.Layout = StackLayout.Column(4, CrossAlign.Center) with { Main = MainAlign.Center };
        Content.Padding = Insets.All(Sizes.SmallGap);
        IconElement = new Icon(Icons.Icons.Get(icon)) { Name = "Picture", Size = new(iconSize) };
        Label = new Label(caption, TextLooks.Caption with { MinSize = 30 }) { Name = "Caption" };
        Content.Add(IconElement, Label);
        StateChanged = _ => Restyle();
        // The backing has no colours of its own until this first call, which must come after it is
        // created.
        Restyle();
    }

    /// <summary>The face's colour when the tile's owner decides it; none leaves the kit's white and highlight.</summary>
    public SKColor? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            Restyle();
        }
    }

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            Restyle();
        }
    }

    private void Restyle()
    {
        // The owner's fill wins over the highlight, and the highlight over the hover tint. A
        // chosen tile with a fill therefore shows its choice by the amber outline alone.
        _back.Color = _fill ?? (_selected ? Colors.Highlight : State == ButtonState.Hovered ? new SKColor(0xFFFFFDF6) : Colors.White);
        _back.OutlineColor = _selected ? Swatch.Amber.Lip : Colors.CardEdge;
    }
}
