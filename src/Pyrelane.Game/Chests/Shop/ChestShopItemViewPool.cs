using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Chests.Shop;

/// <summary>The chest cards on show, by package, so the captain lesson can point at one.</summary>
public interface IChestShopItemViewPool
{
    ChestShopItemView Spawn(int igpId, IDisposer disposer);

    /// <exception cref="KeyNotFoundException">No card of that package is on show.</exception>
    ChestShopItemView GetViewByIgpId(int igpId);
}

/// <summary>One card per package at a time; a second card of a package on show takes its place.</summary>
public sealed class ChestShopItemViewPool : IChestShopItemViewPool
{
    private readonly Stack<ChestShopItemView> _inactive = [];
    private readonly Dictionary<int, ChestShopItemView> _views = [];

    public ChestShopItemView Spawn(int igpId, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var view = _inactive.Count > 0 ? _inactive.Pop() : new ChestShopItemView();
        view.Visible = true;
        _views[igpId] = view;
        disposer.OnDisposal(() =>
        {
            view.Parent?.Remove(view);
            if (_views.TryGetValue(igpId, out var shown) && shown == view)
                _views.Remove(igpId);
            _inactive.Push(view);
        });
        return view;
    }

    public ChestShopItemView GetViewByIgpId(int igpId) =>
        _views.TryGetValue(igpId, out var view) ? view : throw new KeyNotFoundException($"No chest card of package {igpId} on show");
}
