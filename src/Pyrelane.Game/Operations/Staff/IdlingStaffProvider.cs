/*
 * Gives a live count of a station's idling staff. GetIdlingStaffCount takes the station's staff
 * pool, has IdleCount watch the staff of each incident type, and sums the results into one
 * property held by the provider's disposer.
 */
using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Operations.Staff;

/// <summary>How many of a station's staff are free for a call, for the statistics.</summary>
public interface IIdlingStaffProvider
{
    IReadOnlyReactiveProperty<int> GetIdlingStaffCount(int stationId);
}

/// <inheritdoc cref="IIdlingStaffProvider"/>
public sealed class IdlingStaffProvider(ICityFireStations city, IDisposer disposer) : IIdlingStaffProvider
{
    public IReadOnlyReactiveProperty<int> GetIdlingStaffCount(int stationId)
    {
        var pool = city.GetFireStation(stationId).EmergencyStaffModelPool;
        return Enum.GetValues<IncidentType>().Select(type => IdleCount(pool.GetStaff(type))).CombineToSum()
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    /// <summary>
    /// Each head count change rebuilds the merged state stream, and Switch drops the one over the
    /// old list. StartWith forces a count straight after a rebuild, before any member changes
    /// state, so an emptied list still yields 0.
    /// </summary>
    private static IObservable<int> IdleCount(IReadOnlyReactiveCollection<IEmergencyStaffModel> staff) =>
        staff.ObserveCountChanged(true)
            .Select(_ => staff.Select(static m => m.State.AsUnit()).Merge().StartWith(Unit.Default))
            .Switch()
            .Select(_ => staff.Count(static m => m.State.Value == EmergencyStaffState.Idling))
            .DistinctUntilChanged();
}
