using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Economy.Boosts.Overview;

/// <summary>An entry of the shop's boost overview that tells how long its boost still runs.</summary>
public abstract class AbstractBoostOverviewItemView : Element
{
    protected AbstractBoostOverviewItemView() => DurationLabel = Kit.Caption(string.Empty).Named("BoostOverviewDuration");

    public Label DurationLabel { get; }

    public string Duration
    {
        set => DurationLabel.Text = value;
    }
}
