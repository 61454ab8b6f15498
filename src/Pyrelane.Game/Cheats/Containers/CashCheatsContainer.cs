using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// The player's money. Cash reads and parses in the invariant culture, so what the console shows is what it takes
/// back in any language, and a value that is not a finite number is ignored rather than stored.
/// </summary>
[CheatCategory("Cash")]
public sealed class CashCheatsContainer(
    IDisposer disposer, ICashPersistencePool cash, IGemsPersistence gems, CityCollectionSavegame cities) : AbstractCheatContainer(disposer)
{
    public const double K_plentyOfCash = 1e200;
    public const double K_plentyOfGems = 1e8;

    [CheatOption]
    public string Cash
    {
        get => CurrentCash.Cash.Value.ToString(CultureInfo.InvariantCulture);
        set
        {
            if (double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && double.IsFinite(parsed))
                CurrentCash.Cash.Value = parsed;
        }
    }

    [CheatOption]
    public double Gems
    {
        get => gems.Gems.Value;
        set
        {
            if (double.IsFinite(value))
                gems.Gems.Value = value;
        }
    }

    private ICashPersistence CurrentCash => cash.GetPersistence((CityId)cities.CurrentCityId);

    [CheatOption]
    public void GiveMeCashCurrentCity()
    {
        CurrentCash.Cash.Value = K_plentyOfCash;
        OnPropertyChanged(nameof(Cash));
    }

    [CheatOption]
    public void GiveMeCashUnlockedCities()
    {
        foreach (var city in cities.Cities.Keys.ToList())
            cash.GetPersistence((CityId)city).Cash.Value = K_plentyOfCash;
        OnPropertyChanged(nameof(Cash));
    }

    [CheatOption]
    public void GiveMeCashAllCities()
    {
        foreach (var city in Enum.GetValues<CityId>().Where(static c => c != CityId.ComingSoon))
            cash.GetPersistence(city).Cash.Value = K_plentyOfCash;
        OnPropertyChanged(nameof(Cash));
    }

    [CheatOption]
    public void GiveMeGems() => gems.Gems.Value = K_plentyOfGems;
}
