using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Settings;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>Restoring purchases from the settings, which only an iOS device offers.</summary>
public sealed class RestorePurchasesScenarios
{
    [Fact]
    public void On_android_the_settings_offer_no_restore()
    {
        using var game = new GameDriver(seed: 32);
        ReachCityWithStoreReady(game);
        game.Click(Level(game).Resolve<SettingsButtonController>().View.Button);
        game.Advance(TimeSpan.FromSeconds(1));
        var settings = Root(game).Resolve<SettingsPanelView>();
        Assert.True(settings.IsShown);
        Assert.False(settings.RestorePurchasesButton.IsShown);
        Assert.DoesNotContain("Restore purchases", game.VisibleTexts());
    }

    private static void ReachCityWithStoreReady(GameDriver game)
    {
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        game.RunUntil(() => Root(game).Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        game.Frames(30);
    }

    private static Scope Root(GameDriver game) => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private static Scope Level(GameDriver game) => game.Host.SceneScope(CityConfig.LevelScene(0))!;
}
