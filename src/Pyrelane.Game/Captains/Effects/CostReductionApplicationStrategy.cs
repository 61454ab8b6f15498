using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Captains.Effects;

/// <summary>Adds the live (negative) bonus to the room's cost-reduction node, which every cash price of the room reads.</summary>
public sealed class CostReductionApplicationStrategy(ICaptainEffectModel effect, IBonusNodeProvider bonuses, IDisposer disposer)
    : ICaptainEffectApplicationStrategy
{
    private readonly ICustomLifecycle _application = CustomLifecycle.Create(disposer);

    public void Apply(AreaId areaId)
    {
        Cancel();
        bonuses.GetAreaCostReductionNode(areaId)?.AddModifier(new ReadOnlyStatModifier(effect.BonusFactor, StatModType.PercentAdd, null), _application);
    }

    public void Cancel() => _application.Reset();

    public bool IsApplicableToArea(AreaType areaType) => true;
}
