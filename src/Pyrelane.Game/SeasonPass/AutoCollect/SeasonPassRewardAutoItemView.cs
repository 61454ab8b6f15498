using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using SkiaSharp;

namespace Pyrelane.Game.SeasonPass.AutoCollect;

/// <summary>One row of the auto-collect list: the reward's picture, name and amount, on alternating backings.</summary>
public sealed class SeasonPassRewardAutoItemView : Box
{
    private static readonly SKColor[] _palette = [BoxLooks.Card, BoxLooks.Highlight];

    public SeasonPassRewardAutoItemView()
    {
        Name = "SeasonPassAutoReward";
        Color = BoxLooks.Card;
        CornerRadius = Sizes.CardRadius;
        Padding = Insets.All(Sizes.SmallGap);
        Layout = StackLayout.Row(Sizes.Gap, CrossAlign.Center);
        Fit = Fit.Height;
        Picture = Kit.Icon(IconName.Gem, Sizes.SmallIcon);
        ItemName = Kit.Text(string.Empty, TextLooks.Body).Grow();
        ItemName.Name = "ItemName";
        AmountText = Kit.Text(string.Empty, TextLooks.Figure);
        AmountText.Name = "AmountText";
        Add(Picture, ItemName, AmountText);
    }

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
        set => Color = _palette[value % _palette.Length];
    }
}
