using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shop.Cards;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// A boost for gems: its picture in a frame, its factor over its duration, and the gem price. While the boost cannot be
/// bought a dark cover lies over the whole card and answers taps itself.
/// </summary>
public sealed class BoostShopItemView : Element, IShopItemView
{
    private readonly PictureCard _card;

    public BoostShopItemView()
    {
        Name = "BoostShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Add(_card = Kit.PictureCard(
            Picture = Kit.Icon(IconName.BoostDouble, Sizes.LargeIcon).Named("BoostPicture"),
            AmountLabel = Kit.Text(string.Empty, TextLooks.Heading with { Align = TextAlign.Left }).Named("BoostAmount").Grow(),
            OpenButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("BoostOpen")));
        BlackOverlayButton = Kit.Dimmer().Named("BoostBlocked");
        BlackOverlayButton.IgnoreLayout = true;
        BlackOverlayButton.Visible = false;
        Add(BlackOverlayButton);
    }

    public Icon Picture { get; }

    public Label AmountLabel { get; }

    public KitButton OpenButton { get; }

    /// <summary>Covers the card while the boost cannot be bought.</summary>
    public ReactiveButton BlackOverlayButton { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

    /// <summary>Where a lesson's arrow points on the card.</summary>
    public Element AnchorPoint => OpenButton;

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public string AmountText
    {
        get => AmountLabel.Text;
        set => AmountLabel.Text = value;
    }

    public string PriceText
    {
        get => OpenButton.Label!.Text;
        set => OpenButton.LabelText = value;
    }

    public bool IsVisible
    {
        get => Visible;
        set => Visible = value;
    }

    public bool BlockPurchaseOption
    {
        get => BlackOverlayButton.Visible;
        set => BlackOverlayButton.Visible = value;
    }

    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom) => _card.SetColors(top, bottom, frameTop, frameBottom);
}
