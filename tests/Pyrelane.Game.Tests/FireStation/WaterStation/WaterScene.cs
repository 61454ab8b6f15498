using System.Globalization;
using System.Numerics;
using Pyrelane.Engine;
using Pyrelane.Engine.Tweens;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Layout.Water;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.FireStation.Views.Blinking;
using Pyrelane.Game.FireStation.Views.Upgrades;
using Pyrelane.Game.FireStation.WaterStation;
using Pyrelane.Game.FireStation.WaterStation.Refilling;
using Pyrelane.Game.FireStation.WaterStation.Towers;
using Pyrelane.Game.FireStation.WaterStation.Views;
using Pyrelane.Game.Operations.Driving.Queueing;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Tests.FireStation.WaterStation;

/// <summary>
/// A water city's station 1 with its water station: a tower (item 1) that, once bought, makes 2 a second and holds 10,
/// and refill stations 2 and 3 filling tanks of 8 at 100 a second. The water station's scene is built with a gate per
/// id of <c>gates</c>, and its views are bound to the real models as the level binds them.
/// </summary>
public sealed class WaterScene : IDisposable
{
    private const string Items =
        "ItemID,ItemType,Levels,PurchaseCurrency,Cost,FillSpeed,PumpSpeed,InteractionSlots,PassiveCash,PreviousRequiredItem\n" +
        "1,1,2,0,500x2,0,0,0,0,-1\n2,2,2,0,800x2,0,0,1,0,1\n3,2,2,0,800x2,0,0,1,0,2";

    /// <summary>Three trucks wait in front of the lanes, and two fit in each lane: one filling, one next.</summary>
    private static readonly WaterStationLineLengths _lineLengths = new(3, 2);

    private float _time;

    public WaterScene(int[]? gates = null)
    {
        World = new StationWorld(
            stations: "FireStationId,Cost,DurationInSeconds\n1,0,0", areas: StationTables.Areas + "\n1,8,1,0,0",
            tables: t => t.With("WaterStation", Items)
                .With("BaseStats", "FireStationId,StatId,Value\n1,0,8\n1,30,2\n1,31,100\n1,32,8\n1,33,5"),
            install: b =>
            {
                b.BindInstance(_lineLengths);
                b.Install(new WaterStationDrivingInstaller());
            });
        Station = World.Build()[0];
        Tree = new SceneTree(Logger);
        Tree.SetActiveScene(Tree.AddScene(0, "Level"));
        Layout = new WaterStationBuilder(Tree).Build(Vector3.Zero, 1, gates ?? [2, 3], []);
        View = new WaterStationView(Layout, Tweens);
        Model = World.Resolve<IWaterStationModel>();
        Config = new WaterStationConfig(Layout.LooksByOpenLanes, _lineLengths);
        var items = new UpgradeableItemController.Factory(
            new VisualProgressionController.Factory(new StationViewsConfig(), Logger), new SelectedBlinkingEffectController.Factory(new BlinkingEffectConfig()),
            [], Logger);
        Gates = new WaterStationLaneGateController.Factory(Refills, new WaterRefillProgressIndicatorStateProvider.Factory(), World.Shell.Owner);
        Controller = new WaterStationController(
            Model, Config, View, World.Resolve<WaterStationLaneGateModel.IFactory>(), Gates, items,
            World.Resolve<IWaterStationFeatureModifier>(), Logger, World.Shell.Owner);
        Controller.Initialize();
    }

    public StationWorld World { get; }

    public IFireStationModel Station { get; }

    public RecordingLogger Logger => World.Logger;

    public SceneTree Tree { get; }

    public TweenRunner Tweens => _tweens ??= new TweenRunner(World.Logger);

    private TweenRunner? _tweens;

    public WaterStationLayout Layout { get; }

    public WaterStationView View { get; }

    public IWaterStationModel Model { get; }

    public WaterStationConfig Config { get; }

    public WaterStationLaneGateController.Factory Gates { get; }

    public WaterStationController Controller { get; }

    public WaterTowerModel Tower => (WaterTowerModel)World.Resolve<IWaterTowerModel>();

    public IWaterRefillStationInteractionModelPool Refills => World.Resolve<IWaterRefillStationInteractionModelPool>();

    public IUpgradeableItem Item(int id) =>
        Station.UpgradeableItemPool.GetUpgradeableItems(AreaType.WaterStationPlatform).Single(i => i.ItemId == id);

    /// <summary>The names of the looks standing under the station now.</summary>
    public IEnumerable<string> Looks => View.ExpansionLevelsParent.Children.Select(c => c.Name);

    /// <summary>Runs the tweens in frames of 1/30 s.</summary>
    public void Animate(float seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * 30); frame++)
        {
            _time += 1f / 30;
            Tweens.Update(new FrameTime(1f / 30, 1f / 30, _time, _time, frame));
        }
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Terms read as their own keys, and numbers are written in the culture given.</summary>
public sealed class CultureTexts(string culture) : ILocalizationService
{
    public IReadOnlyReactiveProperty<string> CurrentLanguageCode { get; } = new ReactiveProperty<string>(culture);

    public CultureInfo CurrentCulture { get; } = CultureInfo.GetCultureInfo(culture);

    public void SetCurrentLanguageCode(string code) => throw new NotSupportedException();

    public string? GetTranslation(string termKey) => termKey;

    public string? GetTranslationIn(string languageName, string termKey) => termKey;
}
