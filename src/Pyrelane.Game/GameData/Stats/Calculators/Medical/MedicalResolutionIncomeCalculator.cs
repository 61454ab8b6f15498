using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Medical;

/// <summary>Income per resolved medical call of medical garage items.</summary>
public sealed class MedicalResolutionIncomeCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.MedicalResolutionIncome, (id, level) => items.GetIncomeBoost(id, level));
