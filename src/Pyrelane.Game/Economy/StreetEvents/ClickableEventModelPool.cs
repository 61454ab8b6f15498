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

    /// <summary>Brings <paramref name="model"/>'s trouble up now, outside the spawn loop and its limit, as if it came in its turn.</summary>
    void Raise(IClickableEventModel model);
}

/// <summary>
/// Brings events up one at a time while they are unlocked: the first after a delay, then one per interval, while
/// fewer than the limit wait for a tap. Each comes up at a waiting spot the camera shows well inside the window where
/// there is one, so that its bubble and its reward are seen: the one whose last event lies furthest back (one never
/// used first), and of those the nearest the floor under the screen's centre. So the same tree does not get its cat
/// back while another spot in sight waits its turn. Where no spot shows well, the same order runs over the others.
/// </summary>
public sealed class ClickableEventModelPool(
    ClickableEventModel.Factory factory, IClickableEventsUnlockModel unlock, IClickableEventsConfig config,
    IGameCameraWorldPositionProvider camera, IScheduler scheduler, IDisposer disposer) : IClickableEventModelPool, IInitializable
{
    private readonly List<IClickableEventModel> _models = [];
    private readonly Dictionary<IClickableEventModel, int> _lastRaised = [];
    private int _raised;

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
        var next = _models
            .Where(static m => m.State.Value == ClickableEventState.Inactive)
            .OrderBy(m => camera.ShowsWell(m.Position) ? 0 : 1)
            .ThenBy(m => _lastRaised.GetValueOrDefault(m, -1))
            .ThenBy(m => Vector3.Distance(m.Position, centre))
            .FirstOrDefault();
        if (next is not null)
            Raise(next);
    }

    public void Raise(IClickableEventModel model)
    {
        _lastRaised[model] = _raised++;
        model.State.Value = ClickableEventState.Active;
    }
}
