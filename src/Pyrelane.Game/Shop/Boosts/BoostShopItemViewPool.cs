using System.Globalization;

namespace Pyrelane.Game.Shop.Boosts;

/// <summary>The gem boosts' cards of the level's shops, by package id, for what must find one (the event boosts lesson).</summary>
public interface IBoostShopItemViewPool
{
    /// <exception cref="KeyNotFoundException">No card of the package has been made; the shop that lists it was not yet opened.</exception>
    BoostShopItemView GetViewByIgpId(int igpId);

    bool TryGetViewByIgpId(int igpId, out BoostShopItemView view);
}

/// <summary>Holds each card as it is made; the level's end takes them all.</summary>
public sealed class BoostShopItemViewPool : IBoostShopItemViewPool
{
    private readonly Dictionary<int, BoostShopItemView> _views = [];

    public BoostShopItemView GetViewByIgpId(int igpId) =>
        _views.TryGetValue(igpId, out var view) ? view : throw new KeyNotFoundException($"No card of the gem boost {igpId} was made");

    public bool TryGetViewByIgpId(int igpId, out BoostShopItemView view) => _views.TryGetValue(igpId, out view!);

    /// <summary>Makes the card of a package; one card per package.</summary>
    /// <exception cref="InvalidOperationException">The package has a card already.</exception>
    public BoostShopItemView Spawn(int igpId)
    {
        if (_views.ContainsKey(igpId))
            throw new InvalidOperationException($"The gem boost {igpId} has a card already; it is listed in two sections");
        var view = new BoostShopItemView { Name = "BoostShopItem" + igpId.ToString(CultureInfo.InvariantCulture) };
        _views.Add(igpId, view);
        return view;
    }

    public void Despawn(int igpId)
    {
        if (_views.Remove(igpId, out var view))
            view.Parent?.Remove(view);
    }
}
