using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators.Fire;

/// <summary>Income per resolved fire call of garage items.</summary>
public sealed class ResolutionIncomeCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.ResolutionIncome, (id, level) => items.GetIncomeBoost(id, level));
