/*
 * Registers the index of booster calculators together with the calculators it collects.
 * StatsCalculatorProvider receives them as a sequence of IStatBoosterCalculator and keys each by
 * its StatType, so a new calculator needs only a binding here to be found. Two calculators for one
 * stat make the provider's constructor throw, and a stat with none throws only when it is asked
 * for.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Stats.Calculators.Calls;
using Pyrelane.Game.GameData.Stats.Calculators.Fire;
using Pyrelane.Game.GameData.Stats.Calculators.Medical;
using Pyrelane.Game.GameData.Stats.Calculators.Rest;
using Pyrelane.Game.GameData.Stats.Calculators.Water;

namespace Pyrelane.Game.GameData.Stats.Calculators;

/// <summary>Binds every booster calculator and their index into a level scope, where the city's item tables are.</summary>
public sealed class StatCalculatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Takes the calculators bound below; it indexes them by stat, so the order in which they
        // reach it does not matter.
        scope.Bind<StatsCalculatorProvider>().AsInterfaces();
        scope.Bind<CallDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<EquipmentDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<ResolutionDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<ResolutionIncomeCalculator>().AsInterfaces();
        scope.Bind<PhoneAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<LockerAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<FireTruckAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<KitchenDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<KitchenTableSlotsAmountCalculator>().AsInterfaces();
        scope.Bind<BathroomDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<ToiletSlotsAmountCalculator>().AsInterfaces();
        scope.Bind<FirefighterSlotsAmountCalculator>().AsInterfaces();
        scope.Bind<PhoneOperatorSlotsAmountCalculator>().AsInterfaces();
        // Needs all nine item tables from the scope, where the other calculators take one or none.
        scope.Bind<ItemPassiveIncomeBoosterCalculator>().AsInterfaces();
        scope.Bind<MedicalEquipmentDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<MedicalResolutionIncomeCalculator>().AsInterfaces();
        scope.Bind<MedicalResolutionDurationBoosterCalculator>().AsInterfaces();
        scope.Bind<MedicalLockerSlotsAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<AmbulanceAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<ParamedicSlotsAmountBoosterCalculator>().AsInterfaces();
        scope.Bind<WaterProductionVelocityBoosterCalculator>().AsInterfaces();
        scope.Bind<WaterTruckFillVelocityBoosterCalculator>().AsInterfaces();
        scope.Bind<WaterTruckFillSlotsAmountCalculator>().AsInterfaces();
        // Adds 0 at each level, yet must stay bound: without it, looking up WaterTruckStorage
        // would throw.
        scope.Bind<WaterTruckStorageBoosterCalculator>().AsInterfaces();
    }
}
