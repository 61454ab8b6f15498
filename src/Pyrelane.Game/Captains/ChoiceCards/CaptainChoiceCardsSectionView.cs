using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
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
        AddToContent(ContentParent);
    }

    public Element ContentParent { get; }
}
