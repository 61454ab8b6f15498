/*
 * Hands out bubble views by station id and takes them back for reuse when the disposer given to
 * Spawn ends. A view is either registered under its id or waiting in the inactive stack.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>The bubbles on the HUD by station; each record goes when the owner it was spawned for ends.</summary>
public interface IFireStationBubbleViewPool
{
    IEnumerable<(int FireStationId, FireStationBubbleView View)> ViewsById { get; }

    /// <exception cref="KeyNotFoundException">No bubble shows that station.</exception>
    FireStationBubbleView GetView(int fireStationId);

    FireStationBubbleView Spawn(int fireStationId, IDisposer disposer);
}

/// <inheritdoc cref="IFireStationBubbleViewPool"/>
public sealed class FireStationBubbleViewPool : IFireStationBubbleViewPool
{
    private readonly Stack<FireStationBubbleView> _inactive = [];
    private readonly Dictionary<int, FireStationBubbleView> _views = [];

    /// <summary>
    /// Reads the live dictionary lazily, so spawning a bubble during enumeration makes the
    /// enumeration throw.
    /// </summary>
    public IEnumerable<(int FireStationId, FireStationBubbleView View)> ViewsById => _views.Select(p => (p.Key, p.Value));

    public FireStationBubbleView GetView(int fireStationId) =>
        _views.TryGetValue(fireStationId, out var view) ? view : throw new KeyNotFoundException($"No bubble shows fire station {fireStationId}");

    public FireStationBubbleView Spawn(int fireStationId, IDisposer disposer)
    {
        var view = _inactive.Count > 0 ? _inactive.Pop() : new FireStationBubbleView();
        // Add throws if the station already has a bubble, so an id can be spawned again only after
        // its earlier owner has ended.
        _views.Add(fireStationId, view);
        disposer.OnDisposal(() =>
        {
            _views.Remove(fireStationId);
            // Detached before it is stacked, so the next Spawn gets a view without a parent.
            view.Root.Parent?.Remove(view.Root);
            _inactive.Push(view);
        });
        return view;
    }
}
