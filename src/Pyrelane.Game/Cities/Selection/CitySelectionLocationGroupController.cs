/*
 * Walks the configured cities once, in its constructor, and for each joins an unlock model and a
 * pooled view through an option controller.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;

namespace Pyrelane.Game.Cities.Selection;

/// <summary>One option per configured city, in the configuration's order.</summary>
public sealed class CitySelectionLocationGroupController
{
    public CitySelectionLocationGroupController(
        CitySelectionLocationGroupView view, ICitySelectionOptionViewPool pool, ICityConfig config,
        IFactory<CitySelectionOptionView, ICityUnlockModel, CitySelectionOptionController> options,
        IFactory<CityId, CityUnlockModel> unlockModels, IDisposer disposer)
    {
        foreach (var city in config.CitySettings)
        {
            var model = unlockModels.Create(city.CityId);
            // Spawning throws while the city's view is still spawned, so a city id may stand in
            // the configuration only once.
            var option = pool.Spawn(city.CityId, disposer);
            // A pooled view can still hang under an earlier parent; it is detached before it joins
            // this list.
            option.Parent?.Remove(option);
            view.OptionParent.Add(option);
            options.Create(option, model);
        }
    }
}
