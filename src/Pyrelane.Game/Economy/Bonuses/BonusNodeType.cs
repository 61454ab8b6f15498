namespace Pyrelane.Game.Economy.Bonuses;

/// <summary>What a node's bonus is about.</summary>
public enum BonusNodeType
{
    FireStationCostReduction = 0,
    AreaCostReduction = 1,
}
