using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>
/// The figures every staff area's hiring shows: the price and wage from the staff table, read on every use; the
/// hired count and the slots, a whole number of the slots stat; whether the cash covers a hire into a free slot; and
/// the wages of everyone hired who has a slot to work in. The last one, or with <c>keepsOneHire</c> one hire's worth, can never be let go.
/// </summary>
public abstract class StaffHiringModelBase : IStaffHiringModel
{
    private readonly IStaffData _staffData;

    protected StaffHiringModelBase(
        AreaId areaId, IObservable<int> hiredCount, IStat slots, bool keepsOneHire, ICashPersistence cash, IStaffData staffData,
        IDisposer disposer)
    {
        AreaId = areaId;
        _staffData = staffData;
        HiredAmount = hiredCount.ToReadOnlyReactiveProperty().AddTo(disposer);
        MaxAmount = slots.CurrentValue.Select(static v => (int)Math.Truncate(v)).ToReadOnlyReactiveProperty().AddTo(disposer);
        CanHire = cash.Amount.CombineLatest(HiredAmount, MaxAmount, (c, hired, max) => c >= HireCost && hired < max)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        CanFire = HiredAmount.Select(n => n > (keepsOneHire ? AmountPerHire : 1)).ToReadOnlyReactiveProperty().AddTo(disposer);
        TotalWages = new ReactiveProperty<double>(0).AddTo(disposer);
        // Staff are paid from when they can work: a hire (a whole crew) with no slot at all in the rooms waits unpaid.
        HiredAmount.CombineLatest(MaxAmount, (hired, max) => PaidStaff(hired, max, AmountPerHire))
            .Subscribe(working => TotalWages.Value = CostPerGameHour * working).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> CanFire { get; }

    /// <summary>
    /// How many of <paramref name="hired"/> are paid: those who can work in <paramref name="slots"/>, which is every hire
    /// (of <paramref name="perHire"/> each) that has at least one slot.
    /// </summary>
    public static int PaidStaff(int hired, int slots, int perHire)
    {
        var crew = Math.Max(1, perHire);
        return slots <= 0 ? 0 : Math.Min(hired, (int)Math.Ceiling(slots / (double)crew) * crew);
    }

    public IReadOnlyReactiveProperty<bool> CanHire { get; }

    public double HireCost => _staffData.GetPricePerHire(AreaId);

    public double CostPerGameHour => _staffData.GetCostPerGameHour(AreaId);

    public IReadOnlyReactiveProperty<int> HiredAmount { get; }

    public IReadOnlyReactiveProperty<int> MaxAmount { get; }

    public IReactiveProperty<double> TotalWages { get; }

    public int AmountPerHire => _staffData.GetAmountPerHire(AreaId);

    public AreaId AreaId { get; }

    public abstract void Hire();

    public abstract void Fire();
}
