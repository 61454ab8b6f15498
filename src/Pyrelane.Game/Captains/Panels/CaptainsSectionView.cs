using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Shell.Views.Blocks;
using SkiaSharp;

namespace Pyrelane.Game.Captains.Panels;

/// <summary>One rarity's part of the collection: its coloured title over a grid of cards.</summary>
public sealed class CaptainsSectionView : PanelSectionView
{
    public CaptainsSectionView()
    {
        Name = "CaptainsSection";
        Cards = Kit.Grid(4);
        Cards.Name = "Cards";
        // The level and area badges stand out of their cards' corners: the grid keeps them inside the section.
        Cards.Padding = Insets.Symmetric(Sizes.SmallGap, Sizes.SmallGap / 2);
        AddToContent(Cards);
    }

    public Element Cards { get; }

    public SKColor TitleBarShadowColor
    {
        set => TitleBar.OutlineColor = value;
    }

    public void AddCard(CaptainCardView card) => Cards.Add(card);
}
