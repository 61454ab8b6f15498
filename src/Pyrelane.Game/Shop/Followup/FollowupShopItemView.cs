using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Shop.Followup;

/// <summary>
/// A follow-up offer's large card: the large card's picture, title, banner and description, with the offer's worth on
/// the picture's corner. Its picture, banner and description are the same for every follow-up offer.
/// </summary>
public sealed class FollowupShopItemView : LargeShopItemView
{
    public const string BannerTerm = "Shop.Followup.Banner";

    public const string DescriptionTerm = "Shop.Followup.Description";

    public FollowupShopItemView()
    {
        Name = "FollowupShopItem";
        Image = IconName.CardsNeutral;
        MultiplierIcon = Kit.Icon(IconName.MultiplierX4, Sizes.Icon).At(Anchors.BottomRight, -Sizes.SmallGap, -Sizes.SmallGap);
        MultiplierIcon.Name = "FollowupMultiplier";
        MultiplierIcon.IgnoreLayout = true;
        Picture.Add(MultiplierIcon);
    }

    public Icon MultiplierIcon { get; }

    public IconName MultiplierImage
    {
        set => MultiplierIcon.Sprite = Icons.Get(value);
    }
}
