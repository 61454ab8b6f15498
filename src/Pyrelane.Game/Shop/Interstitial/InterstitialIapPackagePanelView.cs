using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Engine.Interface.Painting;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Offers;
using SkiaSharp;

namespace Pyrelane.Game.Shop.Interstitial;

/// <summary>
/// A package that interrupts play: a framed panel on its own gradient, its title, its picture in a round glow and a
/// halo of rays with sparkles about it, its description, up to two banners, and the buy button with its price.
/// </summary>
public sealed class InterstitialIapPackagePanelView : PanelView, IIapPackageOfferView
{
    public InterstitialIapPackagePanelView()
    {
        var cover = Kit.Dimmer();
        MainGraphic = Kit.Icon(IconName.Shop, Sizes.LargeIcon).Named("InterstitialPicture").At(Anchors.Center).Inert();
        StarsGlow = new Icon(OfferGlowPicture.Sparkles) { Name = "InterstitialStars", Size = new(Sizes.OfferStage) }.At(Anchors.Center).Inert();
        Glow = new Icon(OfferGlowPicture.Halo) { Name = "InterstitialGlow", Size = new(Sizes.OfferStage) }.At(Anchors.Center).Inert();
        RadialGlow = new Icon(null) { Name = "InterstitialRadialGlow", Size = new(Sizes.OfferStage) }.At(Anchors.Center).Inert();
        var stage = new Element { Name = "InterstitialStage" }.Sized(Sizes.OfferStage, Sizes.OfferStage).Holding(RadialGlow, Glow, MainGraphic, StarsGlow);
        OfferDescription = Kit.Paragraph(string.Empty).Wrapping().Named("InterstitialDescription");
        Banner1 = Kit.Badge(string.Empty, ButtonLook.Accent).Named("InterstitialBanner1");
        Banner2 = Kit.Badge(string.Empty, ButtonLook.Danger).Named("InterstitialBanner2");
        Purchase = new IapPackageView();
        PanelContent = Kit.Column(Kit.CentredRow(stage), OfferDescription, Kit.CentredRow(Banner1, Banner2), Kit.CentredRow(Purchase));
        var dialog = Kit.Dialog(string.Empty, PanelContent);
        dialog.Name = "InterstitialOfferDialog";
        Frame = dialog;
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    private Art.Kit.Panel Frame { get; }

    private Icon MainGraphic { get; }

    private Icon StarsGlow { get; }

    private Icon Glow { get; }

    private Icon RadialGlow { get; }

    private Label OfferDescription { get; }

    private Box Banner1 { get; }

    private Box Banner2 { get; }

    /// <summary>The buy button: the price, or a loading text until the store has started.</summary>
    public IapPackageView Purchase { get; }

    /// <summary>Everything inside the frame, laid out again when a banner shows or hides.</summary>
    public Element PanelContent { get; }

    public KitButton PurchaseButton => Purchase.PurchaseButton;

    public SKColor FrameColor
    {
        set => Frame.OutlineColor = value;
    }

    public SKColor BackgroundTopGradientColor { private get; set; }

    /// <summary>Set after the top colour: the two make the background's gradient.</summary>
    public SKColor BackgroundBottomGradientColor
    {
        set => Frame.Gradient = Gradient.Between(BackgroundTopGradientColor, value);
    }

    public SKColor GlowColor
    {
        set => Glow.Tint = value;
    }

    public SKColor StarsGlowColor
    {
        set => StarsGlow.Tint = value;
    }

    public Gradient RadialGlowGradient
    {
        set => RadialGlow.Sprite = OfferGlowPicture.RadialGlow(value);
    }

    public IconName MainGraphicSprite
    {
        set => MainGraphic.Sprite = Icons.Get(value);
    }

    public string OfferTitleText
    {
        set => Frame.TitleLabel.Text = value;
    }

    public string OfferDescriptionText
    {
        set => OfferDescription.Text = value;
    }

    public string Banner1Text
    {
        set => BannerLabel(Banner1).Text = value;
    }

    public string Banner2Text
    {
        set => BannerLabel(Banner2).Text = value;
    }

    public bool Banner1Enabled
    {
        set => Banner1.Visible = value;
    }

    public bool Banner2Enabled
    {
        set => Banner2.Visible = value;
    }

    private static Label BannerLabel(Box banner) => banner.Children.OfType<Label>().First();
}
