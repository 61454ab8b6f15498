using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Captains.ChoiceCards;

/// <summary>The collection's row of choice cards, one per rarity shown.</summary>
public sealed class CaptainChoiceCardsSectionView : PanelSectionView
{
    public CaptainChoiceCardsSectionView()
    {
        Name = "ChoiceCardsSection";
        ContentParent = Kit.Grid(4);
        ContentParent.Name = "ChoiceCards";
        HowToGetText = Kit.Paragraph(string.Empty);
        HowToGetText.Name = "ChoiceCardsHowToGet";
        AddToContent(ContentParent);
        AddToContent(HowToGetText);
    }

    public Element ContentParent { get; }

    /// <summary>Where choice cards come from, while none is held.</summary>
    public Label HowToGetText { get; }
}
