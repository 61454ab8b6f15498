/*
 * Connects the water station's models to its scene objects. The constructor publishes the view
 * through the feature modifier, then pairs each gate with the refill item whose id it carries and
 * each item with its view on the platform. A gate or item without a partner is logged and skipped,
 * so the rest still work. Initialize then ties the station's look to the number of unlocked lanes,
 * and ShowLook replaces the clone held in _currentExpansionView.
 */
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// Brings the water station's scene to life: a gate per lane bound to its refill station, the tower and refill
/// stations shown at their levels once bought, and the station's look swapped whole each time another lane opens.
/// </summary>
public sealed class WaterStationController : IInitializable
{
    private readonly IWaterStationModel _waterStationModel;
    private readonly IWaterStationConfig _waterStationConfig;
    private readonly IDisposer _disposer;
    private readonly IWaterStationView _view;
    private SceneObject? _currentExpansionView;

    public WaterStationController(
        IWaterStationModel model, IWaterStationConfig config, IWaterStationView view, WaterStationLaneGateModel.IFactory gateModels,
        WaterStationLaneGateController.Factory gateControllers, UpgradeableItemController.Factory items,
        IWaterStationFeatureModifier feature, IMVPLogger logger, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(model);
        ArgumentNullException.ThrowIfNull(view);
        _waterStationModel = model;
        _waterStationConfig = config;
        _view = view;
        _disposer = disposer;
        feature.SetWaterStationView(Optional.Of(view));
        // The lookup throws when the station has no refill item, as the one for the tower does
        // below, so both kinds must exist before this controller is built.
        var refills = model.GetUpgradeableItemsByType(WaterStationItemType.RefillStation);
        foreach (var gate in view.LaneGates)
        {
            if (refills.FirstOrDefault(item => item.ItemId == gate.RefillStationItemId) is not { } item)
            {
                logger.Error($"No upgradeable item found for water station gate with item ID = {gate.RefillStationItemId}");
                continue;
            }

            gateControllers.Create(gateModels.Create(gate.LaneNumber, item), gate);
        }

        foreach (var item in model.GetUpgradeableItemsByType(WaterStationItemType.WaterTower).Concat(refills))
        {
            if (view.PlatformView.GetItemView(item.ItemId) is { } itemView)
                items.Create(item, itemView, disposer);
            else
                logger.Error($"Couldn't find view for item id[{item.ItemId}] on Area[{item.AreaId}]");
        }
    }

    public void Initialize() =>
        _waterStationModel.UnlockedLanes.ObserveCountChanged(true).Subscribe(ShowLook).AddTo(_disposer);

    private void ShowLook(int openLanes)
    {
        // A look already destroyed elsewhere, for instance along with its parent, must not be
        // destroyed a second time.
        if (_currentExpansionView is { IsDestroyed: false } old)
            old.Destroy();
        // The count of open lanes is the index of the look, so a station needs one more look than
        // it has lanes: three looks serve counts 0 to 2, and a count of 3 throws.
        var look = _waterStationConfig.GetExpansionTemplateByUnlockedLanes(openLanes).Clone(_view.ExpansionLevelsParent);
        // The clone hangs under the parent, so clearing its local position and turn puts it
        // exactly where the parent stands.
        look.LocalPosition = System.Numerics.Vector3.Zero;
        look.LocalRotation = System.Numerics.Quaternion.Identity;
        look.SetActive(true);
        _currentExpansionView = look;
    }
}
