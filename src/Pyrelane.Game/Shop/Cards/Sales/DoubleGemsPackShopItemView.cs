/*
 * Lays out a double pack's card as picture, amounts and buy button, built once in the constructor
 * and filled later through the setters. DoubleGemsPackShopItemController writes both amounts and
 * the image, then attaches a button controller to PackageView. The view does no arithmetic: it
 * shows the two strings as given, including the plus sign of the bonus.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Cards.Sales;

/// <summary>A double gem pack: its pile, the gems of the standard pack, the same again as a bonus, and the buy button.</summary>
public sealed class DoubleGemsPackShopItemView : Element, IShopItemView
{
    public DoubleGemsPackShopItemView()
    {
        Name = "DoubleGemsPackShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Picture = Kit.Icon(IconName.Gem, Sizes.LargeIcon);
        AmountLabel = Kit.Text(string.Empty, TextLooks.Heading);
        AmountLabel.Name = "GemsAmount";
        BonusLabel = Kit.Text(string.Empty, TextLooks.Gain);
        BonusLabel.Name = "BonusAmount";
        // Names the card itself as the toggle parent, so the button's view refers to the outer
        // element and not just to its own area.
        PackageView = new IapPackageView { AvailableToggleParent = this };
        Add(Kit.Card(Picture, Kit.Column(AmountLabel, BonusLabel).Grow(), PackageView));
    }

    public Icon Picture { get; }

    public Label AmountLabel { get; }

    public Label BonusLabel { get; }

    public IapPackageView PackageView { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

    /// <summary>
    /// Replaces the sprite of the icon made in the constructor; if the controller stops early, the
    /// plain gem stays.
    /// </summary>
    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public string AmountText
    {
        set => AmountLabel.Text = value;
    }

    public string BonusAmountText
    {
        set => BonusLabel.Text = value;
    }
}
