/*
 * Builds a gem pack's card from a picture, an amount and a buy button, which a controller then
 * fills through Image, AmountText and PackageView.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>A gem pack's card: its pile of gems, the amount, and its buy button.</summary>
public sealed class GemsShopItemView : Element, IShopItemView
{
    public GemsShopItemView()
    {
        Name = "GemsShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Picture = Kit.Icon(IconName.Gem, Sizes.LargeIcon);
        AmountText = Kit.Text(string.Empty, TextLooks.Heading);
        AmountText.Name = "GemsAmount";
        // Makes the whole card the target of the package view's IsAvailable; without it, an
        // unavailable package would hide just its button and leave picture and amount showing.
        PackageView = new IapPackageView { AvailableToggleParent = this };
        Add(Kit.Card(Picture, AmountText.Grow(), PackageView));
    }

    public Icon Picture { get; }

    public Label AmountText { get; }

    public IapPackageView PackageView { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }
}
