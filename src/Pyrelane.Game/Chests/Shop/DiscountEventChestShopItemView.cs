using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shop.Cards;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>A chest a sale sells: its picture, its name, the old price struck through beside the sale's cut, and the price.</summary>
public sealed class DiscountEventChestShopItemView : Element, IShopItemView
{
    public DiscountEventChestShopItemView()
    {
        Name = "DiscountEventChestShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Add(Kit.Card(
            ChestImage,
            Kit.Column(NameLabel, Kit.Row(OldPriceLabel, SaleBadge)).Grow(),
            OpenButton));
    }

    public Icon ChestImage { get; } = Kit.Icon(IconName.Chest, Sizes.LargeIcon).Named("ChestPicture");

    public Label NameLabel { get; } = Kit.Heading(string.Empty).LeftAligned().Named("ChestTitle");

    public Label OldPriceLabel { get; } = Kit.Text(string.Empty, TextLooks.Muted).Named("OldPrice");

    public Box SaleBadge { get; } = Kit.Badge(string.Empty).Named("SalePercent");

    public Label SalePercentLabel => (Label)SaleBadge.Children[0];

    public KitButton OpenButton { get; } = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Gem).Named("ChestOpen");

    public Element Transform => this;

    public Element ScrollTarget => this;

    public Sprite Image
    {
        set => ChestImage.Sprite = value;
    }

    public string NameText
    {
        set => NameLabel.Text = value;
    }

    /// <summary>The price in gems, a number without the gem, which the button shows beside it.</summary>
    public string PriceText
    {
        get => OpenButton.Label!.Text;
        set => OpenButton.LabelText = value;
    }

    /// <summary>The price without the sale, shown struck through.</summary>
    public string OldPriceText
    {
        set => OldPriceLabel.Text = value.Length == 0 ? string.Empty : "<s>" + value + "</s>";
    }

    public string SalePercentText
    {
        set => SalePercentLabel.Text = value;
    }
}
