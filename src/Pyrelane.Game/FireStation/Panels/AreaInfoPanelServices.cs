using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Ads;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Hiring;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Audio;
using Pyrelane.Game.Presentation.Effects;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>What the area panel's controller works with, so its constructor stays readable.</summary>
public sealed record AreaInfoPanelServices(
    IAreaInfoPanelModel Model, IAreaInfoPanelConfig Config, IStatSettingsProvider StatSettings, IStaffConfig StaffConfig,
    IFireStationModels Stations, IEnumerable<FireStationView> StationViews, IAreaPanelCamera Camera, ICityDataProvider CityTables,
    Game.Progress.IActiveCityIdProvider ActiveCity,
    IGameTimeModel GameTime, IFireStationStatsModelPool StatsPool, ICityVisualResourcesProvider CityVisuals,
    ISoundEffectService Sounds, IEnumerable<ISmokeEffects> Smoke, VideoButtonControllerFactory VideoButtons,
    InstantSkipButtonController.Factory InstantSkip, IMVPLogger Logger, Game.Shop.Panel.IShopModel<Game.Shop.Panel.ShopPanelView> Shop,
    Foundation.Frames.IFrameLoop Frames, Game.Shop.Confirmation.IGenericPurchaseConfirmationModel GemSpends)
{
    /// <summary>The tables of the city whose level is loaded.</summary>
    public ICityData CityData => CityTables.GetCityData(ActiveCity.ActiveCityId);
}
