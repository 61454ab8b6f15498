/*
 * Plays the settings' restore button on both platforms: Android must not show it, and iOS must
 * bring a bought package back after the savegame is wiped. The iOS run buys, wipes, restarts,
 * restores once and then again, comparing the purchased ids and the count of feedback panels at
 * each stage. Every iOS start has to answer the tracking question before it waits for the city and
 * the store. Scopes and purchased ids are looked up anew on each call, so the helpers keep working
 * across the restart.
 */
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Ads.NoAds;
using Pyrelane.Game.Cheats.Containers;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Settings;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Store;
using Pyrelane.StandIns.Ads;

namespace Pyrelane.Scenarios.Features;

/// <summary>Restoring purchases from the settings, which only an iOS device offers, and there brings back what was bought.</summary>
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

    [Fact]
    public void On_ios_a_new_savegames_restore_owns_no_ads_again_and_a_second_restore_grants_nothing()
    {
        using var game = new GameDriver(seed: 33, debugBuild: true, ios: true);
        AnswerTracking(game);
        ReachCityWithStoreReady(game);
        game.Click(Root(game).Resolve<HudView>().ShopButton);
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click("VIEW");
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(Root(game).Resolve<FullscreenIapPackagePanelView>().PurchaseButton);
        game.Frames(2);
        game.Click("Buy");
        game.RunUntil(() => Purchased(game).Count > 0, what: "with no ads bought");
        game.Advance(TimeSpan.FromSeconds(1));
        // Compares the whole list, so a purchase recorded twice, as `[1, 1]`, would fail as well
        // as a wrong id.
        Assert.Equal([1], Purchased(game));
        game.CollectFeedback();

        // A wipe takes the savegame and the preferences; the store's ledger stays, and nothing is reported by itself.
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<DeviceWipe>().ClearSavegameAndCaches();
        game.Frames(30);
        game.Restart();
        AnswerTracking(game);
        ReachCityWithStoreReady(game);
        game.Advance(TimeSpan.FromSeconds(2));
        // The cloud offers the old savegame back; the player keeps the new one.
        var cloud = Root(game).Resolve<CloudSaveMasterPanelView>();
        Assert.True(cloud.IsShown);
        game.Host.Input.Back();
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(cloud.IsShown);
        // Without this empty list the test would prove little: the id found later could have come
        // from the old savegame instead of from the restore.
        Assert.Empty(Purchased(game));
        Assert.False(Root(game).Resolve<INoAdsService>().CanSkipAds.Value);

        var feedback = Root(game).Resolve<GameItemFeedbackPanelView>();
        var shownFeedback = 0;
        // Subscribed only now, so the feedback of the purchase itself is not counted. The count
        // after the first restore becomes the mark that the second one must not pass.
        using var _ = feedback.OnPanelOpened.Subscribe(_ => shownFeedback++);
        Restore(game);
        game.RunUntil(() => Purchased(game).Count > 0, what: "with no ads restored");
        game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([1], Purchased(game));
        Assert.True(Root(game).Resolve<INoAdsService>().CanSkipAds.Value);
        game.CollectFeedback();
        var afterFirst = shownFeedback;

        Restore(game);
        // A second restore should change nothing, so there is no condition to wait for; three
        // seconds give a wrong grant time to show up.
        game.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal([1], Purchased(game));
        Assert.Equal(afterFirst, shownFeedback);
        Assert.False(feedback.IsShown);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>An iOS start first asks whether the app may track the player; the player says no.</summary>
    private static void AnswerTracking(GameDriver game)
    {
        // Waits with `Any` first because `Single` throws when the prompt is not there yet, and
        // also when two are shown at once.
        game.RunUntil(() => game.Interface.ShownElements().OfType<TrackingPromptView>().Any(), maxFrames: 1200, what: "the tracking question");
        game.Click(game.Interface.ShownElements().OfType<TrackingPromptView>().Single().DenyButton);
        game.Frames(2);
    }

    /// <summary>
    /// Returns once the settings have closed, which may be before the store has answered, so
    /// callers wait for the result themselves. The closed panel is also what lets a second call
    /// open the settings again.
    /// </summary>
    private static void Restore(GameDriver game)
    {
        game.Click(Level(game).Resolve<SettingsButtonController>().View.Button);
        game.Advance(TimeSpan.FromSeconds(1));
        var settings = Root(game).Resolve<SettingsPanelView>();
        Assert.True(settings.RestorePurchasesButton.IsShown);
        Assert.Contains("Restore purchases", game.VisibleTexts());
        game.Click(settings.RestorePurchasesButton);
        game.Frames(2);
        Assert.False(settings.IsShown);
    }

    private static List<int> Purchased(GameDriver game) =>
        game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<IapSavegame>().PurchasedIapIds;

    /// <summary>
    /// The city comes first because the store service is resolved from the game root's scope, which
    /// exists only once that scene is loaded. A purchase or restore pressed before the store has
    /// started would test the wrong thing.
    /// </summary>
    private static void ReachCityWithStoreReady(GameDriver game)
    {
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        game.RunUntil(() => Root(game).Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        game.Frames(30);
    }

    private static Scope Root(GameDriver game) => game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private static Scope Level(GameDriver game) => game.Host.SceneScope(CityConfig.LevelScene(0))!;
}
