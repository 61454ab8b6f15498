/*
 * Checks the store that ties a captain to one area of one city, and the per-level pool of models
 * built on top of it. The first two tests drive the store directly and compare its list and
 * notifications with the savegame section that has to mirror it. The last one needs a loaded
 * level, because the model pool there creates and ends models as the store changes.
 */
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Tests.Captains;

public sealed class CaptainAssignmentTests : IDisposable
{
    private static readonly AreaId _garage = CaptainWorld.Area(AreaType.Garage);
    private static readonly AreaId _lobby = CaptainWorld.Area(AreaType.Lobby);
    private readonly CaptainWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void One_captain_per_area_and_one_area_per_captain_over_all_cities()
    {
        var store = _world.Store;
        store.SetAssignment(CityId.CapitalCity, _lobby, 2);
        store.SetAssignment(CityId.IdleCity, _garage, 1);
        var seen = new List<string>();
        // Subscribing emits the current place at once, which is why the expected list starts with
        // the lobby. The move then shows up as a removal followed by the new place.
        using var _ = store.GetAssignmentAsObservable(2).Subscribe(a => seen.Add(a.Select(x => $"{x.CityId}/{x.AreaId.AreaType}").ValueOr("none")));

        // Captain 1 holds this garage and captain 2 stands in another city, so this one call has
        // to clear two old entries and leave a single assignment.
        store.SetAssignment(CityId.IdleCity, _garage, 2);

        Assert.Equal(["CapitalCity/Lobby", "none", "IdleCity/Garage"], seen);
        Assert.Equal([(2, CityId.IdleCity, _garage)], store.Assignments.Select(a => (a.CaptainId, a.CityId, a.AreaId)));
        Assert.Equal(store.Assignments.Select(a => a.Savegame), _world.Section.Assignments);
    }

    [Fact]
    public void Removals_touch_only_what_matches_and_the_section_follows()
    {
        var store = _world.Store;
        store.SetAssignment(CityId.EventCity, _garage, 1);
        store.SetAssignment(CityId.IdleCity, _garage, 2);
        store.SetAssignment(CityId.EventCity, _lobby, 3);
        var counts = new List<int>();
        using var _ = store.Assignments.ObserveCountChanged().Subscribe(counts.Add);

        // IdleCity has a captain in its garage but none in its lobby, so this removes nothing and
        // emits no count. UnassignAll then drops captains 1 and 3 one at a time: 3 to 2 to 1.
        store.Unassign(CityId.IdleCity, _lobby);
        store.UnassignAll(CityId.EventCity);

        Assert.Equal([2, 1], counts);
        Assert.Equal([2], _world.Section.Assignments.Select(a => a.CaptainId));
    }

    [Fact]
    public void A_level_ends_the_model_of_a_removed_assignment_and_makes_one_for_an_added()
    {
        // Level is null until Load has run, and the pool below takes it in its constructor.
        _world.Load();
        var pool = new CaptainAssignmentModelPool(_world.Store, new ModelFactory(_world), _world.Level);
        _world.Store.SetAssignment(CityId.IdleCity, _garage, 1);
        var model = pool.Assignments.Values.Single();
        var ended = 0;
        using var _ = model.OnDisposed.Subscribe(_ => ended++);

        // Assigning goes through the captain pool, not the pool under test; the two are linked
        // only by the store they share.
        _world.Pool.Assign(_garage, _world.Captain(2));

        Assert.Equal(1, ended);
        Assert.Equal([2], pool.Assignments.Values.Select(m => m.CaptainId));
    }

    private sealed class ModelFactory(CaptainWorld world) : Foundation.Scopes.IFactory<ICaptainAssignmentPersistence, CaptainAssignmentModel>
    {
        public CaptainAssignmentModel Create(ICaptainAssignmentPersistence entry) => new(entry, world.Level);
    }
}
