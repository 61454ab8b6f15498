using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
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
    private readonly Box _card;
    private readonly Box _frame;

    public ChestShopItemView()
    {
        Name = "ChestShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        ChestImage = new Icon(Icons.Get(IconName.Chest)) { Name = "ChestPicture", Size = new(Sizes.LargeIcon) };
        _frame = new Box { Name = "ChestFrame", CornerRadius = Sizes.TileRadius, OutlineWidth = Sizes.Outline, Padding = Insets.All(Sizes.SmallGap), Fit = Fit.Both };
        _frame.Add(ChestImage);
        TitleLabel = Kit.Text(string.Empty, TextLooks.Heading with { Align = TextAlign.Left });
        TitleLabel.Name = "ChestTitle";
        InfoBanner = Kit.Badge(string.Empty, ButtonLook.Accent).Named("ExclusiveOfferBanner");
        InfoBanner.Visible = false;
        OpenButton = Kit.Button(string.Empty, ButtonLook.Primary);
        OpenButton.Name = "ChestOpen";
        _card = Kit.Card(_frame, Kit.Column(TitleLabel, InfoBanner).Grow(), OpenButton);
        Add(_card);
    }

    public Icon ChestImage { get; }

    public Label TitleLabel { get; }

    public KitButton OpenButton { get; }

    /// <summary>The store-exclusive offer's banner, under the name.</summary>
    public Box InfoBanner { get; }

    public Label InfoBannerLabel => (Label)InfoBanner.Children[0];

    public bool ShowSamsungInfoBanner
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

    public void SetColors(SKColor top, SKColor bottom, SKColor frameTop, SKColor frameBottom)
    {
        _card.Color = bottom;
        _card.Gradient = Gradient.Between(top, bottom);
        _frame.Color = frameBottom;
        _frame.OutlineColor = frameBottom;
        _frame.Gradient = Gradient.Between(frameTop, frameBottom);
    }
}
