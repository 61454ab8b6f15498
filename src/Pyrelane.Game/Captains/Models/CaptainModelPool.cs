/*
 * Builds a captain for each captain-card item up front and answers questions across them: lookup
 * by id, whether all are at the top, whether any is owned, and who is assigned to an area. Assign
 * and Unassign only write to the persistence, under the city active at the call; the observed
 * properties then follow from the persistence's collection, not from these methods directly.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Captains.Models;

/// <summary>One captain per captain-card item of the table, owned or not; made for each loaded city.</summary>
public sealed class CaptainModelPool : ICaptainModelPool
{
    private readonly Dictionary<int, ICaptainModel> _byId = [];
    /// <summary>
    /// One property per area, so that repeated requests add no further subscriptions to the pool's
    /// disposer.
    /// </summary>
    private readonly Dictionary<AreaId, IReadOnlyReactiveProperty<IOptional<ICaptainModel>>> _assignedByArea = [];
    private readonly ICaptainAssignmentPoolPersistence _assignments;
    private readonly IActiveCityIdProvider _activeCity;
    private readonly IDisposer _disposer;

    public CaptainModelPool(
        CaptainModel.Factory factory, ICaptainAssignmentPoolPersistence assignments, IGameItemCollectionModel items,
        IActiveCityIdProvider activeCity, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(items);
        _assignments = assignments;
        _activeCity = activeCity;
        _disposer = disposer;
        foreach (var item in items.OfType(GameItemType.CaptainCards))
            _byId.Add(item.SubType, factory.Create(item));
        Captains = [.. _byId.Values];
        // True only while every captain stands at its own top level. Without captains there is
        // nothing to combine, so the answer is fixed: true here, and false for ownership below.
        AllCaptainsAreMaxedOut = (Captains.Count == 0
                ? Observable.Return(true)
                : Captains.Select(static c => c.Level.Select(l => l == c.MaxLevel)).CombineUsingAnd())
            .ToReadOnlyReactiveProperty(false).AddTo(disposer);
        AnyCaptainsOwned = (Captains.Count == 0 ? Observable.Return(false) : Captains.Select(static c => c.Owned).CombineUsingOr())
            .ToReadOnlyReactiveProperty(false).AddTo(disposer);
    }

    public IReadOnlyList<ICaptainModel> Captains { get; }

    public IReadOnlyReactiveProperty<bool> AllCaptainsAreMaxedOut { get; }

    public IReadOnlyReactiveProperty<bool> AnyCaptainsOwned { get; }

    public ICaptainModel GetCaptain(int id) =>
        _byId.TryGetValue(id, out var captain) ? captain : throw new KeyNotFoundException($"No captain of id {id}");

    public void Assign(AreaId areaId, ICaptainModel captain)
    {
        ArgumentNullException.ThrowIfNull(captain);
        _assignments.SetAssignment(_activeCity.ActiveCityId, areaId, captain.Id);
    }

    public void Unassign(AreaId areaId) => _assignments.Unassign(_activeCity.ActiveCityId, areaId);

    public IReadOnlyReactiveProperty<IOptional<ICaptainModel>> ObserveAssignedAtCurrentGameLevel(AreaId areaId)
    {
        if (_assignedByArea.TryGetValue(areaId, out var known))
            return known;
        // Read once and captured, so a cached property stays with the city that was active at its
        // first request.
        var city = _activeCity.ActiveCityId;
        // The count itself is ignored; each notification searches the assignments afresh for this
        // city and area. An assignment whose captain id is unknown to the pool gives an empty
        // result, where GetCaptain would throw.
        var property = _assignments.Assignments.ObserveCountChanged(true)
            .Select(_ => _assignments.Assignments.FirstOrDefault(a => a.CityId == city && a.AreaId == areaId) is { } found
                && _byId.TryGetValue(found.CaptainId, out var captain)
                    ? Optional.Of(captain)
                    : Optional.Empty<ICaptainModel>())
            .ToReadOnlyReactiveProperty().AddTo(_disposer);
        _assignedByArea[areaId] = property;
        return property;
    }
}
