using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>The option view shown for each city, one at a time per city.</summary>
public interface ICitySelectionOptionViewPool
{
    /// <summary>The view spawned for the city, or null.</summary>
    CitySelectionOptionView? GetView(CityId cityId);

    /// <summary>Spawns the city's view for the life of <paramref name="disposer"/>.</summary>
    /// <exception cref="ArgumentException">The city's view is still spawned.</exception>
    CitySelectionOptionView Spawn(CityId cityId, IDisposer disposer);
}

/// <inheritdoc />
public sealed class CitySelectionOptionViewPool(IViewPool<CitySelectionOptionView> pool) : ICitySelectionOptionViewPool
{
    private readonly ByIdViewPool<CityId, CitySelectionOptionView> _byCity = new(pool);

    public CitySelectionOptionView? GetView(CityId cityId) => _byCity.GetView(cityId);

    public CitySelectionOptionView Spawn(CityId cityId, IDisposer disposer) => _byCity.Spawn(cityId, disposer);
}
