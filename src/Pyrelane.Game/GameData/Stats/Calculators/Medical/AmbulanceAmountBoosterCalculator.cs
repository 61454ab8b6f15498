using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Ambulances of medical garage items.</summary>
public sealed class AmbulanceAmountBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.AmbulanceAmount, (id, level) => items.GetAmbulanceAmountBoost(id, level));
