using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>
/// Hands out views of one kind for the life of an owner: when the owner ends, the view leaves its parent and waits
/// here for the next spawn, so reopening a panel reuses what the last opening made.
/// </summary>
public sealed class PanelViewPool<T>(Func<T> make, Func<T, Element> rootOf)
    where T : class
{
    private readonly Stack<T> _inactive = [];

    public int SpawnedCount { get; private set; }

    public int InactiveCount => _inactive.Count;

    public T Spawn(IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var view = _inactive.Count > 0 ? _inactive.Pop() : make();
        var root = rootOf(view);
        root.Visible = true;
        SpawnedCount++;
        disposer.OnDisposal(() =>
        {
            root.Parent?.Remove(root);
            SpawnedCount--;
            _inactive.Push(view);
        });
        return view;
    }
}
