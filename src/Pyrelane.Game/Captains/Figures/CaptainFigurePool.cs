using Pyrelane.Art.Figures;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.FireStation.Views;

namespace Pyrelane.Game.Captains.Figures;

/// <summary>
/// The captains' walkers and bodies of a level, under one holder of the scene: a walker is made once and reused, a
/// captain's body is made at its first walk and kept hidden between walks.
/// </summary>
public sealed class CaptainFigurePool
{
    private readonly SceneTree _tree;
    private readonly ICaptainsConfig _config;
    private readonly IFireStationViewPool _stations;
    private readonly Stack<CaptainActorView> _freeActors = [];
    private readonly Dictionary<int, Stack<Figure>> _figures = [];
    private SceneObject? _holder;

    public CaptainFigurePool(Engine.Loop.EngineLoop engine, ICaptainsConfig config, IFireStationViewPool stations, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _tree = engine.Tree;
        _config = config;
        _stations = stations;
        disposer.OnDisposal(() =>
        {
            if (_holder is { IsDestroyed: false } holder)
                holder.Destroy();
        });
    }

    /// <summary>The walkers out now.</summary>
    public List<CaptainActorView> Active { get; } = [];

    private SceneObject Holder => _holder is { IsDestroyed: false } holder ? holder : _holder = _tree.CreateObject("Captains");

    public CaptainActorView SpawnActor(int fireStationId, IDisposer owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var surface = _stations.GetFireStationViewById(fireStationId).Layout.Walkable;
        if (!_freeActors.TryPop(out var actor))
        {
            actor = _tree.CreateObject("Captain", Holder).AddComponent(new CaptainActorView());
            actor.Attach(surface);
        }
        else
        {
            actor.SetSurface(surface);
        }

        actor.Owner.SetActive(true);
        actor.NavMeshAgent.Enabled = true;
        Active.Add(actor);
        owner.OnDisposal(() =>
        {
            Active.Remove(actor);
            if (actor.Owner.IsDestroyed)
                return;
            actor.ResetView();
            actor.Owner.SetActive(false);
            _freeActors.Push(actor);
        });
        return actor;
    }

    /// <summary>
    /// A body of captain <paramref name="captainId"/> for as long as <paramref name="owner"/> lives. A body out already,
    /// walking in a room, is never handed out again: a second asker, such as a battle's stage, gets a body of its own.
    /// </summary>
    public Figure SpawnFigure(int captainId, IDisposer owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!_figures.TryGetValue(captainId, out var free))
            _figures[captainId] = free = [];
        Figure? figure = null;
        while (figure is null && free.TryPop(out var kept))
            figure = kept.Root.IsDestroyed ? null : kept;
        figure ??= CaptainFigure.Create(_tree, _config.GetById(captainId).Look, Holder, $"CaptainFigure{captainId}");
        figure.Root.SetActive(true);
        owner.OnDisposal(() =>
        {
            if (figure.Root.IsDestroyed)
                return;
            figure.Animator.IsMoving = false;
            figure.Animator.IsHoldingHose = false;
            figure.Animator.Speed = 0;
            figure.Root.SetParent(Holder, keepWorldPose: false);
            figure.Root.SetActive(false);
            free.Push(figure);
        });
        return figure;
    }
}
