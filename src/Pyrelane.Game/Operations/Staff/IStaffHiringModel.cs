using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>Hiring and firing the staff of one staff area of a station.</summary>
public interface IStaffHiringModel
{
    IReadOnlyReactiveProperty<bool> CanFire { get; }

    IReadOnlyReactiveProperty<bool> CanHire { get; }

    /// <summary>Cash for one hire.</summary>
    double HireCost { get; }

    /// <summary>Wage of one staff member per game hour.</summary>
    double CostPerGameHour { get; }

    IReadOnlyReactiveProperty<int> HiredAmount { get; }

    IReadOnlyReactiveProperty<int> MaxAmount { get; }

    /// <summary>Wage of all hired staff of the area per game hour.</summary>
    IReactiveProperty<double> TotalWages { get; }

    /// <summary>Staff added by one hire.</summary>
    int AmountPerHire { get; }

    AreaId AreaId { get; }

    void Hire();

    void Fire();
}
