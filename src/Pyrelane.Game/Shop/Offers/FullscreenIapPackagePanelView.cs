using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>
/// One package on its own: its picture in a halo and its banner on the package's gradient, a box that says what it gives (with an icon beside the text when
/// the package has one), a footer, and the buy button with its price.
/// </summary>
public sealed class FullscreenIapPackagePanelView : PanelView, IIapPackageOfferView
{
    public FullscreenIapPackagePanelView()
    {
        var cover = Kit.Dimmer();
        MainGraphic = Kit.Icon(IconName.Shop, Sizes.LargeIcon).At(Anchors.Center).Inert();
        Glow = new Icon(OfferGlowPicture.Halo) { Name = "FullscreenOfferGlow", Size = new(Sizes.OfferStage) }.At(Anchors.Center).Inert();
        var stage = new Element { Name = "FullscreenOfferStage" }.Sized(Sizes.OfferStage, Sizes.OfferStage).Holding(Glow, MainGraphic);
        Banner = Kit.Badge(string.Empty, ButtonLook.Danger);
        Banner.Name = "OfferBanner";
        BannerLabel = Banner.Children.OfType<Label>().First();
        BoxTitle = Kit.Heading(string.Empty);
        DescriptionIconImage = Kit.Icon(IconName.Shop, Sizes.SmallIcon);
        DescriptionBesideIcon = Kit.Paragraph(string.Empty).Grow();
        IconRow = Kit.Row(DescriptionIconImage, DescriptionBesideIcon);
        DescriptionPlain = Kit.Paragraph(string.Empty);
        Box = Kit.CardColumn(BoxTitle, IconRow, DescriptionPlain);
        Box.Name = "OfferBox";
        Footer = Kit.Caption(string.Empty);
        Purchase = new IapPackageView();
        // The picture and its banner stand on the package's own gradient, the words below on the dialog's paper.
        Backdrop = Kit.CardColumn(Kit.CentredRow(stage), Kit.CentredRow(Banner)).Named("FullscreenOfferBackdrop");
        var dialog = Kit.Dialog(string.Empty, Backdrop, Box, Footer, Kit.CentredRow(Purchase));
        dialog.Name = "FullscreenOfferDialog";
        Dialog = dialog;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    private Art.Kit.Panel Dialog { get; }

    private Icon MainGraphic { get; }

    private Icon Glow { get; }

    private Box Backdrop { get; }

    private Box Banner { get; }

    private Label BannerLabel { get; }

    private Label BoxTitle { get; }

    private Element IconRow { get; }

    private Icon DescriptionIconImage { get; }

    private Label DescriptionBesideIcon { get; }

    private Label DescriptionPlain { get; }

    private Box Box { get; }

    private Label Footer { get; }

    /// <summary>The buy button: the price, or a loading text until the store has started.</summary>
    public IapPackageView Purchase { get; }

    public KitButton PurchaseButton => Purchase.PurchaseButton;

    public IconName MainGraphicSprite
    {
        set => MainGraphic.Sprite = Icons.Get(value);
    }

    public SKColor GlowColor
    {
        set => Glow.Tint = value;
    }

    public SKColor TopGradientColor { private get; set; }

    /// <summary>Set after the top colour: the two make the gradient behind the picture.</summary>
    public SKColor BottomGradientColor
    {
        set
        {
            Backdrop.Color = value;
            Backdrop.Gradient = Gradient.Between(TopGradientColor, value);
        }
    }

    public SKColor DescriptionBoxColor
    {
        set => Box.Color = value;
    }

    public SKColor BannerColor
    {
        set => Banner.Color = value;
    }

    /// <summary>With an icon, the description stands beside it; without, it fills the box.</summary>
    public IconName? DescriptionIcon
    {
        set
        {
            IconRow.Visible = value is not null;
            DescriptionPlain.Visible = value is null;
            if (value is { } icon)
                DescriptionIconImage.Sprite = Icons.Get(icon);
        }
    }

    public string TitleText
    {
        set => Dialog.TitleLabel.Text = value;
    }

    public string BoxTitleText
    {
        set => BoxTitle.Text = value;
    }

    /// <summary>Both description texts, whichever of them shows.</summary>
    public string BoxDescriptionText
    {
        set
        {
            DescriptionBesideIcon.Text = value;
            DescriptionPlain.Text = value;
        }
    }

    public string BannerText
    {
        set
        {
            BannerLabel.Text = value;
            Banner.Visible = value.Length > 0;
        }
    }

    public string SubText
    {
        set => Footer.Text = value;
    }
}
