using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>The captains of one rarity to give choice cards to, under what to do and how many cards are held.</summary>
public sealed class CaptainChoiceSelectionPanelView : PanelView
{
    public CaptainChoiceSelectionPanelView()
    {
        var cover = Kit.Dimmer();
        CardImage = Kit.Icon(IconName.CardsNeutral, Sizes.LargeIcon);
        InstructionHeaderText = Kit.Heading(string.Empty);
        InstructionHeaderText.Name = "ChoiceSelectionHeader";
        InstructionBodyText = Kit.Paragraph(string.Empty);
        InstructionBodyText.Name = "ChoiceSelectionBody";
        SectionsParent = Kit.Column();
        SectionsParent.Name = "Sections";
        ScrollArea = Kit.List(SectionsParent);
        ScrollArea.Height = ListHeight;
        var sheet = Kit.BottomSheet(string.Empty, Kit.Row(CardImage, InstructionHeaderText.Grow()), InstructionBodyText, ScrollArea);
        sheet.Name = "ChoiceSelection";
        Term(sheet.TitleLabel, "GameItem.ChoiceCards");
        Add(cover, sheet);
        Style = new SlideFromBottomPanelView(this, sheet, sheet.CloseButton, cover);
    }

    /// <summary>Two rows of cards in view at once.</summary>
    public const float ListHeight = Sizes.ChoiceListHeight;

    public Icon CardImage { get; }

    public Label InstructionHeaderText { get; }

    public Label InstructionBodyText { get; }

    public Element SectionsParent { get; }

    public ScrollView ScrollArea { get; }

    public void AddSection(CaptainsSectionView section) => SectionsParent.Add(section);

    /// <summary>Makes the list as tall as its cards, up to two rows, so a short rarity leaves no empty sheet below it.</summary>
    public void FitListToCards()
    {
        ScrollArea.Height = ListHeight;
        Root?.Layout();
        var cards = SectionsParent.ActualSize.Y + ScrollArea.Padding.Vertical;
        if (cards > 0)
            ScrollArea.Height = MathF.Min(ListHeight, cards);
    }
}
