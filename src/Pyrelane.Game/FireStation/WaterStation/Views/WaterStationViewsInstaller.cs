using System.Numerics;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.WaterStation.Views;

/// <summary>
/// For the level scope of a city with a water station, and nothing elsewhere: the water station's model, lines and
/// scene (unless the level brought them already), its view, gates, look, gauge and HUD bubble.
/// </summary>
public sealed class WaterStationViewsInstaller(IProgressPersistence progress) : IInstaller
{
    /// <summary>Three trucks wait in front of the lanes, and two fit in each lane: one filling, one next.</summary>
    public static readonly WaterStationLineLengths LineLengths = new(3, 2);

    /// <summary>The drive from a station to the water station that the economy reckons with.</summary>
    public const float DurationToWaterStationInSeconds = 12;

    public void InstallBindings(IScopeBuilder scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        // The water station stands on station 1's items, so a level without the city's tables has nowhere to put it.
        if (CityPlans.For(progress.CurrentCityId.Value).WaterStation is { } origin && scope.HasBinding<ICityData>())
            InstallAt(scope, origin);
    }

    /// <summary>The water station's bindings, its scene built at <paramref name="origin"/> unless the scope has one.</summary>
    public static void InstallAt(IScopeBuilder scope, Vector3 origin)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (!scope.HasBinding<IWaterStationModel>())
            scope.Install(new WaterStationInstaller(new WaterStationCityConfig(DurationToWaterStationInSeconds)));
        if (!scope.HasBinding<WaterStationLineLengths>())
            scope.BindInstance(LineLengths);
        if (!scope.HasBinding<IWaterStationDriveThroughModel>())
            scope.Install(new WaterStationDrivingInstaller());
        if (!scope.HasBinding<WaterStationLayout>())
            scope.BindMethod(s => Build(s, origin));
        BindItemViews(scope);

        scope.Bind<WaterStationView>().AsInterfacesAndSelf();
        scope.BindMethod<IWaterStationConfig>(static s =>
            new WaterStationConfig(s.Resolve<WaterStationLayout>().LooksByOpenLanes, s.Resolve<WaterStationLineLengths>()));
        scope.BindInstance(new WaterStationBubbleConfig());
        scope.Bind<WaterRefillProgressIndicatorStateProvider.Factory>().AsSelf();
        scope.Bind<WaterStationLaneGateController.Factory>().AsSelf();
        scope.Bind<WaterStationWorldLabels>().AsSelf().NonLazy();
        scope.Bind<WaterStationController>().AsInterfacesAndSelf().NonLazy();
        scope.Bind<WaterStationBubbleController>().AsSelf().NonLazy();
        scope.Bind<WaterStationFillProgressController>().AsSelf().NonLazy();
    }

    /// <summary>The tower and refill stations show at their levels as the stations' items do; the stations' views may bind this already.</summary>
    private static void BindItemViews(IScopeBuilder scope)
    {
        if (scope.HasBinding<UpgradeableItemController.Factory>())
            return;
        if (!scope.HasBinding<StationViewsConfig>())
            scope.BindInstance(new StationViewsConfig());
        if (!scope.HasBinding<BlinkingEffectConfig>())
            scope.BindInstance(new BlinkingEffectConfig());
        if (!scope.HasBinding<BlinkingEffectAnimator>())
            scope.Bind<BlinkingEffectAnimator>().AsSelf().NonLazy();
        scope.Bind<SelectedBlinkingEffectController.Factory>().AsSelf();
        scope.Bind<VisualProgressionController.Factory>().AsSelf();
        scope.Bind<UpgradeableItemController.Factory>().AsSelf();
    }

    private static WaterStationLayout Build(IScope scope, Vector3 origin)
    {
        var items = scope.Resolve<ICityData>().WaterStationItemData;
        var tower = items.GetItemIdByType(WaterStationItemType.WaterTower)[0];
        var refills = items.GetItemIdByType(WaterStationItemType.RefillStation).Distinct().ToList();
        var scene = scope.Resolve<global::Pyrelane.Engine.World.Scene>();
        return new WaterStationBuilder(scene.Tree).Build(origin, tower, refills, [], scene.CreateObject("WaterStationSite"));
    }
}
