using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Captains;

/// <summary>
/// A premium captain's large card: the large card's picture, title, banner (the offer's time left) and description (the
/// captain's effect), with the picture of whose captain it is on the picture's corner.
/// </summary>
public sealed class CaptainsShopItemView : LargeShopItemView
{
    public CaptainsShopItemView()
    {
        Name = "CaptainsShopItem";
        DecorationImage = Kit.Icon(IconName.Star, Sizes.SmallIcon).At(Anchors.TopLeft, -Sizes.SmallGap, -Sizes.SmallGap);
        DecorationImage.Name = "CaptainDecoration";
        DecorationImage.IgnoreLayout = true;
        Picture.Add(DecorationImage);
    }

    public Icon DecorationImage { get; }

    public IconName DecorationsImage
    {
        set => DecorationImage.Sprite = Icons.Get(value);
    }
}
