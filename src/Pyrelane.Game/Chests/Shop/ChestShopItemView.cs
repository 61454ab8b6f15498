using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shop.Cards;
using SkiaSharp;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>
/// A chest for sale: its picture in its frame, its name (over the store-exclusive offer's banner while it stands) and the
/// price, on its own colours; a tap opens it up.
/// </summary>
public sealed class ChestShopItemView : Element, IShopItemView
{
    private readonly PictureCard _card;

    public ChestShopItemView()
    {
        Name = "ChestShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Add(_card = Kit.PictureCard(
            ChestImage = Kit.Icon(IconName.Chest, Sizes.LargeIcon).Named("ChestPicture"),
            Kit.Column(
                TitleLabel = Kit.Text(string.Empty, TextLooks.Heading with { Align = TextAlign.Left }).Named("ChestTitle"),
                InfoBanner = Kit.Badge(string.Empty, ButtonLook.Accent).Named("ExclusiveOfferBanner").Hidden()).Grow(),
            OpenButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("ChestOpen")));
    }

    public Icon ChestImage { get; }

    public Label TitleLabel { get; }

    public KitButton OpenButton { get; }

    /// <summary>The store-exclusive offer's banner, under the name.</summary>
    public Box InfoBanner { get; }

    public Label InfoBannerLabel => (Label)InfoBanner.Children[0];

    public bool ShowExclusiveOfferBanner
    {
        set => InfoBanner.Visible = value;
    }

    public Element TutorialAnchorOpen => OpenButton;

    public Element Transform => this;

    public Element ScrollTarget => this;

    public string TitleText
    {
        set => TitleLabel.Text = value;
    }

    public string PriceText
    {
        get => OpenButton.Label!.Text;
        set => OpenButton.LabelText = value;
    }

    public Sprite Image
    {
        set => ChestImage.Sprite = value;
    }

    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom) => _card.SetColors(top, bottom, frameTop, frameBottom);
}
