/*
 * Builds a sale's gem card once, in the constructor, and afterwards only pushes values into the
 * elements it made. The text and image properties have setters alone, so callers write to the card
 * and read back through the labels and icon. Until a caller fills it, the card shows a plain gem
 * and empty labels.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Cards.Sales;

/// <summary>A sale's gem pack: its pile, the gems, how many of the sale's packs are left, the old price and the buy button.</summary>
public sealed class DiscountEventGemsShopItemView : Element, IShopItemView
{
    public DiscountEventGemsShopItemView()
    {
        Name = "DiscountEventGemsShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Picture = Kit.Icon(IconName.Gem, Sizes.LargeIcon);
        AmountLabel = Kit.Text(string.Empty, TextLooks.Heading);
        AmountLabel.Name = "GemsAmount";
        AvailableLabel = Kit.Caption(string.Empty);
        AvailableLabel.Name = "LimitedAvailable";
        OldPriceLabel = Kit.Text(string.Empty, TextLooks.Muted);
        OldPriceLabel.Name = "OldPrice";
        // Passes the whole card as the toggle parent, not the inner column that holds the button
        // and the old price.
        PackageView = new IapPackageView { AvailableToggleParent = this };
        Add(Kit.Card(Picture, Kit.Column(AmountLabel, AvailableLabel).Grow(), Kit.Column(OldPriceLabel, PackageView)));
    }

    public Icon Picture { get; }

    public Label AmountLabel { get; }

    public Label AvailableLabel { get; }

    public Label OldPriceLabel { get; }

    public IapPackageView PackageView { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

    /// <summary>
    /// Looks the sprite up by name and swaps it into the existing icon, replacing the constructor's
    /// gem.
    /// </summary>
    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public string AmountText
    {
        set => AmountLabel.Text = value;
    }

    public string AvailableText
    {
        set => AvailableLabel.Text = value;
    }

    public string OldPriceText
    {
        set => OldPriceLabel.Text = value;
    }
}
