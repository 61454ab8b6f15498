using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Items;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Scene;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell;

namespace Pyrelane.Game.Persistence;

/// <summary>
/// Hands every section of the loaded savegame to the persistence objects of the feature that owns it. Those objects
/// write each change straight into the records they were given, which are the bound savegame's own, so every save
/// writes the current state. A feature adds its line here when it is built.
/// </summary>
public sealed class PersistenceInstaller(Savegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        var data = savegame.Data;
        scope.Bind<SavegameInjectionManager>().AsSelf().NonLazy();
        scope.Install(new ShellSavegameInstaller(
            data.SessionSavegame, data.OccursOnceSavegame, data.OccursOncePerDaySavegame, data.ApplicationTimeSavegame));
        scope.Install(new CurrenciesSavegameInstaller(data.CashSavegame, data.GemsSavegame));
        scope.Install(new GameTimeSavegameInstaller(data.GameTimeSavegame));
        scope.Install(new CitiesSavegameInstaller(data.CityCollectionSavegame, data.EventCityPoolSavegame, savegame.MetaDataSavegame));
        scope.Install(new GameItemsSavegameInstaller(data.GameItemCollectionSavegame));
        scope.Install(new Shop.ShopSavegameInstaller(data.IapSavegame, data.IgpSavegame));
        scope.Install<Ads.AdsSavegameInstaller>(data.RewardedVideoStatisticsCollectionSavegame, data.PersonalizedAdsSavegame, data.NoAdsOfferTriggerSavegame);
        scope.Install(new Analytics.AnalyticsSavegameInstaller(data.PlayerStatisticsSavegame));
        scope.Install(new TutorialState.TutorialSavegameInstaller(data.TutorialPoolSavegame));
        scope.Install(new Presentation.Feedback.WhatsNewSavegameInstaller(data.WhatsNewSavegame));
        scope.Install(new FeatureBlockerSavegameInstaller(data.FeatureBlockerCollectionSavegame));
        scope.Install(new Tasks.TaskPersistenceInstaller(data.TaskSavegame));
        scope.Install(new Captains.CaptainsSavegameInstaller(data.CaptainAssignmentPoolSavegame));
        scope.Install(new FireEmergency.Persistence.FireEmergencySavegameInstaller(data.FireEmergencySavegame));
        scope.Install(new CatRescue.Persistence.CatRescueSavegameInstaller(data.CatRescueSavegame, data.TimeSavegame));
        scope.Install(new VarnwickPerks.VarnwickPerksSavegameInstaller(data.VarnwickPerksSaveGame));
        scope.Install(new SeasonPass.Persistence.SeasonPassSavegameInstaller(data.SeasonPassFeatureSavegame));
        scope.Install(new Chests.ChestsSavegameInstaller(data.IgpSavegame.PlatformExclusiveLimitedOffer));
        scope.BindInstance(data.WaterStationPoolSavegame);
    }
}
