using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.ChoiceCards;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>
/// Every captain as a card, one titled section per rarity, above them the choice cards; below the list the way to
/// the shop's chests.
/// </summary>
public sealed class CaptainCollectionPanelView : PanelView
{
    public CaptainCollectionPanelView()
    {
        var cover = Kit.Dimmer();
        SectionsParent = Kit.Column();
        SectionsParent.Name = "Sections";
        ChoiceCardsSection = new CaptainChoiceCardsSectionView();
        SectionsParent.Add(ChoiceCardsSection);
        ScrollArea = Kit.List(SectionsParent);
        ScrollArea.Height = ListHeight;
        ShopButton = Kit.Button(string.Empty, ButtonLook.Primary, IconName.Chest);
        ShopButton.Name = "CaptainCollectionShop";
        Term(ShopButton.Label!, "Shop.Section.Chests");
        var sheet = Kit.BottomSheet(string.Empty, ScrollArea, Kit.CentredRow(ShopButton));
        sheet.Name = "CaptainCollection";
        Term(sheet.TitleLabel, "CaptainCollection.Title");
        Sheet = sheet;
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    /// <summary>Three rows of cards in view at once, with the shop's button under them.</summary>
    public const float ListHeight = Sizes.CollectionListHeight;

    public Element Sheet { get; }

    public Element SectionsParent { get; }

    public CaptainChoiceCardsSectionView ChoiceCardsSection { get; }

    public ScrollView ScrollArea { get; }

    /// <summary>Opens the shop at its captain chests.</summary>
    public KitButton ShopButton { get; }

    public void AddSection(CaptainsSectionView sectionView) => SectionsParent.Add(sectionView);

    public void ScrollToTop() => ScrollArea.Offset = 0;
}
