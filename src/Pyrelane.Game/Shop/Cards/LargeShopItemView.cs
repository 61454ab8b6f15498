using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Shop.Cards;

/// <summary>
/// The large card of a package owned once bought (no ads, longer idle time, a profit boost): its picture, title,
/// banner and description, and its buy button.
/// </summary>
public class LargeShopItemView : Element, IShopItemView
{
    public LargeShopItemView()
        : this([])
    {
    }

    /// <summary>A large card with more under its description, such as a kind's own banners.</summary>
    protected LargeShopItemView(IReadOnlyList<Element> moreDetails)
    {
        Name = "LargeShopItem";
        Fit = Fit.Height;
        Layout = StackLayout.Column(0);
        Picture = Kit.Icon(IconName.Shop, Sizes.LargeIcon);
        TitleText = Kit.Text(string.Empty, TextLooks.Heading);
        TitleText.Name = "LargeShopItemTitle";
        Banner = Kit.Badge(string.Empty, ButtonLook.Accent);
        BannerText = Banner.Children.OfType<Label>().First();
        DescriptionText = Kit.Paragraph(string.Empty);
        PackageView = new IapPackageView { AvailableToggleParent = this };
        Add(Kit.Card(Picture, Kit.Column([TitleText, Banner, DescriptionText, .. moreDetails]).Grow(), PackageView));
    }

    public Icon Picture { get; }

    public Label TitleText { get; }

    public Box Banner { get; }

    public Label BannerText { get; }

    public Label DescriptionText { get; }

    public IapPackageView PackageView { get; }

    public Element Transform => this;

    public Element ScrollTarget => this;

    public IconName Image
    {
        set => Picture.Sprite = Icons.Get(value);
    }
}
