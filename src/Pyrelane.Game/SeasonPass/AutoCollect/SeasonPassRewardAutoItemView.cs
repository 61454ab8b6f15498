using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Art.Palette;
using Pyrelane.Engine.Interface;

namespace Pyrelane.Game.SeasonPass.AutoCollect;

/// <summary>One row of the auto-collect list: the reward's picture, name and amount, on alternating backings.</summary>
public sealed class SeasonPassRewardAutoItemView : Element
{
    private static readonly SkiaSharp.SKColor[] _palette = [Colors.Card, Colors.Highlight];

    public SeasonPassRewardAutoItemView()
    {
        Name = "SeasonPassAutoReward";
        Fit = Fit.Height;
        ItemName = Kit.Text(string.Empty, TextLooks.Body).Grow();
        ItemName.Name = "ItemName";
        AmountText = Kit.Text(string.Empty, TextLooks.Figure);
        AmountText.Name = "AmountText";
        Picture = Kit.Icon(IconName.Gem);
        Back = Kit.Card(Picture, ItemName, AmountText);
        Back.Name = "Row";
        Add(Back);
    }

    public Box Back { get; }

    public Icon Picture { get; }

    public Label ItemName { get; }

    public Label AmountText { get; }

    public IconName ItemSprite
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    /// <summary>The row's place in the list, which picks its backing from the palette's card roles in turn.</summary>
    public int Index
    {
        set => Back.Color = _palette[value % _palette.Length];
    }
}
