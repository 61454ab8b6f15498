using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Engine.Text;
using Pyrelane.Game.Shop.Cards;
using SkiaSharp;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>Instant cash for sale: its bundle in a frame, the cash it pays now and the gem price, on its city's colours.</summary>
public sealed class InstantCashShopItemView : Element, IShopItemView
{
    private readonly Box _card;
    private readonly Box _frame;

    public InstantCashShopItemView()
    {
        Name = "InstantCashShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Add(_card = Kit.Card(
            _frame = Framed(Picture = Kit.Icon(IconName.CashBundleSmall, Sizes.LargeIcon).Named("InstantCashPicture")),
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

    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom)
    {
        _card.Color = bottom;
        _card.Gradient = Gradient.Between(top, bottom);
        _frame.Color = frameBottom;
        _frame.OutlineColor = frameBottom;
        _frame.Gradient = Gradient.Between(frameTop, frameBottom);
    }

    private static Box Framed(Element picture)
    {
        var frame = new Box { Name = "InstantCashFrame", CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.SmallGap), Fit = Fit.Both };
        frame.Add(picture);
        return frame;
    }
}
