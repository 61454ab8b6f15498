using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>The cost-reduction node of an area, which item prices and captains' price effects use.</summary>
public interface IBonusNodeProvider
{
    IBonusNode? GetAreaCostReductionNode(AreaId areaId);
}

/// <summary>Finds area nodes by their id.</summary>
public sealed class BonusNodeProvider(IBonusTree tree) : IBonusNodeProvider
{
    public IBonusNode? GetAreaCostReductionNode(AreaId areaId) =>
        tree.GetNode(BonusTree.GetBonusNodeId(BonusNodeType.AreaCostReduction, areaId.ToString()));
}
