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
        DecorationIcon = Kit.Icon(IconName.Star, Sizes.SmallIcon).At(Anchors.BottomRight, -Sizes.SmallGap, -Sizes.SmallGap);
        DecorationIcon.Name = "CaptainDecoration";
        DecorationIcon.IgnoreLayout = true;
        Picture.Add(DecorationIcon);
    }

    public Icon DecorationIcon { get; }

    public IconName DecorationsImage
    {
        set => DecorationIcon.Sprite = Icons.Get(value);
    }
}
