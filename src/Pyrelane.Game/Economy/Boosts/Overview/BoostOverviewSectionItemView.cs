using System.Globalization;
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>The overview's tile of one boost factor the shop sells: greyed while no boost of it runs.</summary>
public sealed class BoostOverviewSectionItemView : AbstractBoostOverviewItemView
{
    private readonly Box _tile;

    public BoostOverviewSectionItemView(int boostFactor)
    {
        BoostFactor = boostFactor;
        Name = "BoostOverviewFactor" + boostFactor.ToString(CultureInfo.InvariantCulture);
        Fit = Fit.Both;
        Layout = StackLayout.Column(0);
        Add(_tile = Kit.CardColumn(
            Kit.CentredRow(Picture = Kit.Icon(IconName.BoostDouble, Sizes.SmallIcon).Named("BoostOverviewFactorIcon")),
            Kit.CentredRow(Kit.Heading(boostFactor.ToString(CultureInfo.InvariantCulture) + "x")),
            Kit.CentredRow(DurationLabel)));
        _tile.Fit = Fit.Both;
        Enabled = false;
    }

    public int BoostFactor { get; }

    public Icon Picture { get; }

    public IconName Icon
    {
        set => Picture.Sprite = Icons.Get(value);
    }

    /// <summary>Shown clear while its boost runs, greyed while not.</summary>
    public bool Enabled
    {
        get => !_tile.Grey;
        set => _tile.Grey = !value;
    }
}
