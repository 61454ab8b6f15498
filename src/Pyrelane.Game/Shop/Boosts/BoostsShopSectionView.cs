using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Game.Economy.Boosts.Overview;
using Pyrelane.Game.Shell.Views.Blocks;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>
/// The boosts section: the boost overview on top, then the gem boosts' cards, then the real-money boosts one under
/// another. With nothing to sell the cards go, but the overview stays.
/// </summary>
public sealed class BoostsShopSectionView : PanelSectionView
{
    private readonly Element _cards;
    private readonly Element _vertical;

    public BoostsShopSectionView(IReadOnlyList<int> boostFactors)
    {
        Name = "BoostsSection";
        BoostOverviewSection = new BoostOverviewSectionView(boostFactors);
        _cards = Kit.Column();
        _cards.Name = "BoostCards";
        _cards.Fit = Fit.Height;
        _vertical = Kit.Column();
        _vertical.Name = "BoostOffers";
        _vertical.Fit = Fit.Height;
        AddToContent(BoostOverviewSection);
        AddToContent(_cards);
        AddToContent(_vertical);
    }

    private bool _showDescription;

    public BoostOverviewSectionView BoostOverviewSection { get; }

    /// <summary>The gem boosts' cards, in order.</summary>
    public IReadOnlyList<Element> BoostCards => _cards.Children;

    public override bool IsActive
    {
        set
        {
            _cards.Visible = value;
            _vertical.Visible = value;
            DescriptionContainer.Visible = value && _showDescription;
        }
    }

    public override bool ShowDescription
    {
        set
        {
            _showDescription = value;
            DescriptionContainer.Visible = value && _cards.Visible;
        }
    }

    /// <summary>Puts a gem boost's card last among the cards.</summary>
    public void AddToBoostCards(Element entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.Parent?.Remove(entry);
        _cards.Add(entry);
    }

    /// <summary>Puts a real-money boost's card last under the gem boosts.</summary>
    public void AddToVerticalContent(Element entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        entry.Parent?.Remove(entry);
        _vertical.Add(entry);
    }
}
