/*
 * Keeps one CaptainActorController for each assignment that belonged to the active city when it
 * was seen. Initialize handles the assignments already present and then subscribes to additions; a
 * controller leaves the list when its model reports disposal.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Assignments;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>Puts a figure into the room of every assignment of the loaded city, now and as assignments come.</summary>
public sealed class CaptainSpawner(
    ICaptainAssignmentModelPool assignments, IActiveCityIdProvider activeCity, CaptainFigureServices services, IDisposer disposer)
    : IInitializable
{
    private readonly List<CaptainActorController> _controllers = [];

    /// <summary>The figures walking now.</summary>
    public IReadOnlyList<CaptainActorController> Controllers => _controllers;

    public void Initialize()
    {
        // Iterates over a copy, so a change to the assignments during spawning cannot break the
        // loop.
        foreach (var model in assignments.Assignments.Values.ToList())
            Spawn(model);
        assignments.Assignments.ObserveAdd().Subscribe(e => Spawn(e.Value)).AddTo(disposer);
    }

    private void Spawn(ICaptainAssignmentModel model)
    {
        // Checked once, at spawning; assignments of other cities get no controller.
        if (model.CityId != activeCity.ActiveCityId)
            return;
        var controller = new CaptainActorController(model, services, disposer);
        _controllers.Add(controller);
        model.OnDisposed.Subscribe(_ => _controllers.Remove(controller)).AddTo(disposer);
    }
}
