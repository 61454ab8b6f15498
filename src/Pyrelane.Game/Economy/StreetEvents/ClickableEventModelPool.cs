using System.Numerics;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>Every spot's event, in the order the spots registered.</summary>
public interface IClickableEventModelPool
{
    IReadOnlyList<IClickableEventModel> Models { get; }

    IClickableEventModel Register(Vector3 position, double resolveDuration);
}

/// <summary>
/// Brings events up one at a time while they are unlocked: the first after a delay, then one per interval, each at
/// the waiting spot nearest the floor under the screen's centre, while fewer than the limit wait for a tap.
/// </summary>
public sealed class ClickableEventModelPool(
    ClickableEventModel.Factory factory, IClickableEventsUnlockModel unlock, IClickableEventsConfig config,
    IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer) : IClickableEventModelPool, IInitializable
{
    private readonly List<IClickableEventModel> _models = [];

    public IReadOnlyList<IClickableEventModel> Models => _models;

    public IClickableEventModel Register(Vector3 position, double resolveDuration)
    {
        var model = factory.Create(position, resolveDuration);
        _models.Add(model);
        return model;
    }

    public void Initialize() =>
        unlock.Unlocked.Select(on => on
                ? Observable.Timer(TimeSpan.FromSeconds(config.SecondsUntilFirstSpawn), TimeSpan.FromSeconds(config.SpawnIntervalSeconds), scheduler)
                : Observable.Empty<long>())
            .Switch()
            .Subscribe(_ => TrySpawn())
            .AddTo(disposer);

    private void TrySpawn()
    {
        if (_models.Count(static m => m.State.Value == ClickableEventState.Active) >= config.MaxActiveClickableEvents)
            return;
        var centre = camera.GetScreenCenterFloorPosition();
        var next = _models.OrderBy(m => Vector3.Distance(m.Position, centre)).FirstOrDefault(static m => m.State.Value == ClickableEventState.Inactive);
        if (next is not null)
            next.State.Value = ClickableEventState.Active;
    }
}
