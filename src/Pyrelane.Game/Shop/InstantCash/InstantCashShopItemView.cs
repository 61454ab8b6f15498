/*
 * Lays out the card of an instant-cash package and offers its parts as settable texts, an icon and
 * colours. The constructor builds picture, amount label and button and hands them to one
 * PictureCard, so each setter writes straight into what is on screen. The view formats nothing and
 * decides nothing: amount, price, and whether the button can be pressed come from the controller
 * that holds it.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shop.Cards;
using SkiaSharp;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>Instant cash for sale: its bundle in a frame, the cash it pays now and the gem price, on its city's colours.</summary>
public sealed class InstantCashShopItemView : Element, IShopItemView
{
    private readonly PictureCard _card;

    public InstantCashShopItemView()
    {
        Name = "InstantCashShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        // The parts are assigned inside the argument list, so the properties and the card share
        // the same instances.
        Add(_card = Kit.PictureCard(
            Picture = Kit.Icon(IconName.CashBundleSmall, Sizes.LargeIcon).Named("InstantCashPicture"),
            AmountLabel = Kit.Text(string.Empty, TextLooks.Heading with { Align = TextAlign.Left }).Named("InstantCashAmount").Grow(),
            OpenButton = Kit.Button(string.Empty, ButtonLook.Primary).Named("InstantCashOpen")));
    }

    public Icon Picture { get; }

    public Label AmountLabel { get; }

    public KitButton OpenButton { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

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

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom) => _card.SetColors(top, bottom, frameTop, frameBottom);
}
