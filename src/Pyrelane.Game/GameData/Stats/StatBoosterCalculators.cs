using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Reads what an item adds to one stat at a level from the city's item tables.</summary>
public interface IStatBoosterCalculator
{
    StatType StatType { get; }

    /// <summary>The boost of the item at <paramref name="level"/>; 0 at level 0, where the item is not owned.</summary>
    double CalculateValue(int itemId, int level, AreaType area);
}

/// <summary>A calculator that reads one column of one item table; the area does not matter.</summary>
public abstract class StatBoosterCalculator(StatType statType, Func<int, int, double> value) : IStatBoosterCalculator
{
    public StatType StatType { get; } = statType;

    public double CalculateValue(int itemId, int level, AreaType area) => value(itemId, level);
}

/// <summary>Call speed of lobby items.</summary>
public sealed class CallDurationBoosterCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.CallDuration, (id, level) => items.GetCallSpeedBoost(id, level));

/// <summary>Equipping speed of equipment-room items.</summary>
public sealed class EquipmentDurationBoosterCalculator(IEquipmentItemData items)
    : StatBoosterCalculator(StatType.EquipmentDuration, (id, level) => items.GetEquipmentSpeedBoost(id, level));

/// <summary>Resolution speed of garage items.</summary>
public sealed class ResolutionDurationBoosterCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.ResolutionDuration, (id, level) => items.GetResolutionSpeedBoost(id, level));

/// <summary>Income per resolved fire call of garage items.</summary>
public sealed class ResolutionIncomeCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.ResolutionIncome, (id, level) => items.GetIncomeBoost(id, level));

/// <summary>Phones of lobby items.</summary>
public sealed class PhoneAmountBoosterCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.PhoneAmount, (id, level) => items.GetPhoneAmountBoost(id, level));

/// <summary>Lockers of equipment-room items.</summary>
public sealed class LockerAmountBoosterCalculator(IEquipmentItemData items)
    : StatBoosterCalculator(StatType.LockerSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));

/// <summary>Fire trucks of garage items.</summary>
public sealed class FireTruckAmountBoosterCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.FireTruckAmount, (id, level) => items.GetFireTruckAmountBoost(id, level));

/// <summary>Cooling-down speed of kitchen items.</summary>
public sealed class KitchenDurationBoosterCalculator(IKitchenItemData items)
    : StatBoosterCalculator(StatType.KitchenDuration, (id, level) => items.GetKitchenSpeedBoost(id, level));

/// <summary>Speed of bathroom items.</summary>
public sealed class BathroomDurationBoosterCalculator(IBathroomItemData items)
    : StatBoosterCalculator(StatType.BathroomDuration, (id, level) => items.GetBathroomSpeedBoost(id, level));

/// <summary>Toilet seats of bathroom items.</summary>
public sealed class ToiletSlotsAmountCalculator(IBathroomItemData items)
    : StatBoosterCalculator(StatType.ToiletSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));

/// <summary>Table seats of kitchen items.</summary>
public sealed class KitchenTableSlotsAmountCalculator(IKitchenItemData items)
    : StatBoosterCalculator(StatType.KitchenTableSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));

/// <summary>Operator places of lobby items.</summary>
public sealed class PhoneOperatorSlotsAmountCalculator(ILobbyItemData items)
    : StatBoosterCalculator(StatType.PhoneOperatorSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));

/// <summary>Firefighter places of garage items.</summary>
public sealed class FirefighterSlotsAmountCalculator(IGarageItemData items)
    : StatBoosterCalculator(StatType.FirefighterSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));

/// <summary>Equipping speed of medical equipment-room items.</summary>
public sealed class MedicalEquipmentDurationBoosterCalculator(IMedicalEquipmentItemData items)
    : StatBoosterCalculator(StatType.MedicalEquipmentDuration, (id, level) => items.GetEquipmentSpeedBoost(id, level));

/// <summary>Resolution speed of medical garage items.</summary>
public sealed class MedicalResolutionDurationBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.MedicalResolutionDuration, (id, level) => items.GetResolutionSpeedBoost(id, level));

/// <summary>Lockers of medical equipment-room items.</summary>
public sealed class MedicalLockerSlotsAmountBoosterCalculator(IMedicalEquipmentItemData items)
    : StatBoosterCalculator(StatType.MedicalLockerSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));

/// <summary>Ambulances of medical garage items.</summary>
public sealed class AmbulanceAmountBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.AmbulanceAmount, (id, level) => items.GetAmbulanceAmountBoost(id, level));

/// <summary>Paramedic places of medical garage items.</summary>
public sealed class ParamedicSlotsAmountBoosterCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.ParamedicSlotsAmount, (id, level) => items.GetStaffAmountBoost(id, level));

/// <summary>Income per resolved medical call of medical garage items.</summary>
public sealed class MedicalResolutionIncomeCalculator(IMedicalGarageItemData items)
    : StatBoosterCalculator(StatType.MedicalResolutionIncome, (id, level) => items.GetIncomeBoost(id, level));

/// <summary>Pumping speed of water-station items.</summary>
public sealed class WaterProductionVelocityBoosterCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterProductionVelocity, (id, level) => items.GetWaterProductionSpeedBoost(id, level));

/// <summary>Truck filling speed of water-station items.</summary>
public sealed class WaterTruckFillVelocityBoosterCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterTruckFillVelocity, (id, level) => items.GetWaterTruckFillSpeedBoost(id, level));

/// <summary>Filling lanes of water-station items.</summary>
public sealed class WaterTruckFillSlotsAmountCalculator(IWaterStationItemData items)
    : StatBoosterCalculator(StatType.WaterTruckFillSlotsAmount, (id, level) => items.GetInteractionSlotsAmount(id, level));

/// <summary>No item enlarges a truck's tank; the booster exists so that water items may list the stat.</summary>
public sealed class WaterTruckStorageBoosterCalculator() : StatBoosterCalculator(StatType.WaterTruckStorage, (_, _) => 0);

/// <summary>Passive cash of any item, read from the table of the item's own area.</summary>
public sealed class ItemPassiveIncomeBoosterCalculator(
    ILobbyItemData lobby, IBathroomItemData bathroom, IEquipmentItemData equipment, IGarageItemData garage,
    IKitchenItemData kitchen, IWaitingRoomItemData waiting, IMedicalEquipmentItemData medicalEquipment,
    IWaterStationItemData waterStation, IMedicalGarageItemData medicalGarage) : IStatBoosterCalculator
{
    public StatType StatType => StatType.ItemsPassiveIncome;

    public double CalculateValue(int itemId, int level, AreaType area)
    {
        IAreaItemData items = area switch
        {
            AreaType.Lobby => lobby,
            AreaType.Equipment => equipment,
            AreaType.Garage => garage,
            AreaType.Kitchen => kitchen,
            AreaType.Bathroom => bathroom,
            AreaType.Waiting => waiting,
            AreaType.MedicalEquipment => medicalEquipment,
            AreaType.MedicalGarage => medicalGarage,
            AreaType.WaterStationPlatform => waterStation,
            _ => throw new ArgumentOutOfRangeException(nameof(area), area, "No item table for this area type"),
        };
        return items.GetPassiveCash(itemId, level);
    }
}

/// <summary>The calculator of every stat that items can boost.</summary>
public interface IStatsCalculatorProvider
{
    IStatBoosterCalculator GetStatBoosterCalculator(StatType statType);
}

/// <summary>Indexes the scope's calculators by their stat; two for one stat are a wiring fault.</summary>
public sealed class StatsCalculatorProvider : IStatsCalculatorProvider
{
    private readonly Dictionary<StatType, IStatBoosterCalculator> _calculators = [];

    public StatsCalculatorProvider(IEnumerable<IStatBoosterCalculator> calculators)
    {
        foreach (var calculator in calculators)
        {
            if (!_calculators.TryAdd(calculator.StatType, calculator))
                throw new ArgumentException($"Two StatBoosterCalculators for Stat: {calculator.StatType}", nameof(calculators));
        }
    }

    public IStatBoosterCalculator GetStatBoosterCalculator(StatType statType) =>
        _calculators.TryGetValue(statType, out var calculator)
            ? calculator
            : throw new KeyNotFoundException($"No StatBoosterCalculator for Stat: {statType}");
}

/// <summary>Binds every booster calculator and their index into a level scope, where the city's item tables are.</summary>
public sealed class StatCalculatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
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
        scope.Bind<WaterTruckStorageBoosterCalculator>().AsInterfaces();
    }
}
