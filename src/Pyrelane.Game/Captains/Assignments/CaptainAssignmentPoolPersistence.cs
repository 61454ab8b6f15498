using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Collections;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Captains.Assignments;

/// <summary>The stored assignments: at most one captain per area of a city and one area per captain over all cities.</summary>
public interface ICaptainAssignmentPoolPersistence
{
    IReadOnlyReactiveCollection<ICaptainAssignmentPersistence> Assignments { get; }

    /// <summary>Frees the area and the captain, then stores the new assignment.</summary>
    void SetAssignment(CityId cityId, AreaId areaId, int captainId);

    void Unassign(CityId cityId, AreaId areaId);

    void Unassign(int captainId);

    void UnassignAll(CityId cityId);

    /// <summary>The captain's assignment now, then each one added and an empty value for each one removed.</summary>
    IObservable<IOptional<ICaptainAssignment>> GetAssignmentAsObservable(int captainId);
}

/// <summary>Keeps the savegame's list equal to the collection, entry for entry, as each change is made.</summary>
public sealed class CaptainAssignmentPoolPersistence : ICaptainAssignmentPoolPersistence
{
    private readonly ReactiveCollection<ICaptainAssignmentPersistence> _assignments;
    private readonly CaptainAssignmentPoolSavegame _savegame;

    public CaptainAssignmentPoolPersistence(CaptainAssignmentPoolSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _assignments = new ReactiveCollection<ICaptainAssignmentPersistence>(
            savegame.Assignments.Select(static r => new CaptainAssignmentPersistence(r))).AddTo(disposer);
        _assignments.ObserveAdd().Subscribe(e => _savegame.Assignments.Add(e.Value.Savegame)).AddTo(disposer);
        _assignments.ObserveRemove().Subscribe(e => _savegame.Assignments.Remove(e.Value.Savegame)).AddTo(disposer);
    }

    public IReadOnlyReactiveCollection<ICaptainAssignmentPersistence> Assignments => _assignments;

    public void SetAssignment(CityId cityId, AreaId areaId, int captainId)
    {
        Unassign(cityId, areaId);
        Unassign(captainId);
        _assignments.Add(new CaptainAssignmentPersistence(new CaptainAssignmentSavegame { CaptainId = captainId, CityId = cityId, AreaId = areaId }));
    }

    public void Unassign(CityId cityId, AreaId areaId) => RemoveWhere(a => a.CityId == cityId && a.AreaId == areaId);

    public void Unassign(int captainId) => RemoveWhere(a => a.CaptainId == captainId);

    public void UnassignAll(CityId cityId) => RemoveWhere(a => a.CityId == cityId);

    public IObservable<IOptional<ICaptainAssignment>> GetAssignmentAsObservable(int captainId) =>
        Observable.Defer(() =>
        {
            var current = _assignments.FirstOrDefault(a => a.CaptainId == captainId);
            var added = _assignments.ObserveAdd().Where(e => e.Value.CaptainId == captainId)
                .Select(static e => Optional.Of<ICaptainAssignment>(e.Value));
            var removed = _assignments.ObserveRemove().Where(e => e.Value.CaptainId == captainId)
                .Select(static _ => Optional.Empty<ICaptainAssignment>());
            return added.Merge(removed).StartWith(current is null ? Optional.Empty<ICaptainAssignment>() : Optional.Of<ICaptainAssignment>(current));
        });

    // Highest position first, so the positions still to remove stay valid.
    private void RemoveWhere(Func<ICaptainAssignmentPersistence, bool> match)
    {
        for (var i = _assignments.Count - 1; i >= 0; i--)
        {
            if (match(_assignments[i]))
                _assignments.RemoveAt(i);
        }
    }
}
