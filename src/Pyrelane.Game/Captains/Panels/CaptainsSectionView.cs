using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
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
        AddToContent(Cards);
    }

    public Element Cards { get; }

    public SKColor TitleBarShadowColor
    {
        set => TitleBar.OutlineColor = value;
    }

    public void AddCard(CaptainCardView card) => Cards.Add(card);
}
