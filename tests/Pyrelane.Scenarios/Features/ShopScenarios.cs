/*
 * Plays the shop in a running game with a fixed seed: a test clicks buttons and texts, lets frames
 * or time pass, then checks the visible texts, the savegame, the store's ledger and the logged
 * errors. The properties look up their scene scope anew at each read, so they follow a restart, a
 * level reload or a replaced driver, but they need the city reached first. A purchase goes from a
 * click on the price, through a few frames for the store dialog, to "Buy" and a wait for the
 * savegame to change. Tests needing another date or savegame replace the driver.
 */
using System.Text.Json.Nodes;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.TutorialState;
using Pyrelane.Playtest.Kill;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>The shop in the running game: opened from the HUD, buying gem packs and sale packs through the sandbox store's dialog.</summary>
public sealed class ShopScenarios : IDisposable
{
    /// <summary>
    /// The double pack and the standard pack that later takes its place both carry this price, so a
    /// click on it buys whichever of the two is on sale.
    /// </summary>
    private const string SmallPackPrice = "$0.99";

    /// <summary>
    /// Not readonly, since some tests replace it. Dispose ends only the driver held last, so a test
    /// that swaps must dispose the other one itself.
    /// </summary>
    private GameDriver _game = new(seed: 31);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>
    /// The scope of level 0. A level reload builds a new one, so a value resolved from here must
    /// not be kept across a reload.
    /// </summary>
    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private StoreStandIn Store => _game.Host.Project.Resolve<StoreStandIn>();

    /// <summary>
    /// The gems in memory. They can be ahead of the primary file, which a worker writes; GemsOnDisk
    /// reads that file instead.
    /// </summary>
    private double Gems => Savegame.Resolve<IGemsPersistence>().Gems.Value;

    private IapSavegame Purchases => Savegame.Resolve<IapSavegame>();

    private ISavegameFileWriter Writer => GameRoot.Resolve<ISavegameFileWriter>();

    /// <summary>
    /// The collection is indexed by IAP id, and 1 is the id that PurchasedIapIds lists once no ads
    /// is owned.
    /// </summary>
    private IIapPackageModel NoAdsOffer => City.Resolve<IIapPackageCollectionModel>()[1];

    private string Primary => Path.Combine(_game.DataFolder, "savegame", SavegamePathProvider.PrimaryFileName);

    /// <summary>The gems the primary savegame file holds.</summary>
    private double GemsOnDisk() =>
        SavegameStamp.Unpack(JsonNode.Parse(File.ReadAllText(Primary))!.AsObject())["Data"]!["GemsSavegame"]!["Gems"]!.GetValue<double>();

    /// <summary>
    /// Waits for idle scene loading as well as for the city, so that the scopes resolved next are
    /// not taken in the middle of a load.
    /// </summary>
    private void ReachCity() => _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");

    /// <summary>
    /// Needs a connection: the store cannot start offline, so with Connectivity off the second wait
    /// would not be met.
    /// </summary>
    private void ReachCityWithStoreReady()
    {
        ReachCity();
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
    }

    /// <summary>
    /// Leaves the shop open, entered through the HUD's gem button, with the store started
    /// beforehand so that prices can be shown at once. The last second gives the panel time to
    /// open.
    /// </summary>
    private void OpenGemsWithStoreReady()
    {
        ReachCity();
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        _game.Click(City.Resolve<HudView>().BuyGemsButton);
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Uses ReachCity alone, because the helpers that wait for the store cannot finish while the
    /// connection is off.
    /// </summary>
    [Fact]
    public void Offline_the_gem_bar_opens_the_shop_under_its_notice_and_online_the_prices_come_after_loading()
    {
        _game.Connectivity.IsOn = false;
        ReachCity();
        _game.Click(City.Resolve<HudView>().BuyGemsButton);
        _game.Frames(3);

        Assert.Contains("Shop", _game.VisibleTexts());
        Assert.Contains(_game.VisibleTexts(), t => t.StartsWith("No internet connection", StringComparison.Ordinal));
        // Prices begin with a dollar sign, so this rules out the price of any pack and not just
        // the small one.
        Assert.DoesNotContain(_game.VisibleTexts(), t => t.Contains("Loading...", StringComparison.Ordinal) || t.StartsWith('$'));

        _game.Connectivity.IsOn = true;
        _game.Frames(2);
        // Checked after a fixed two frames, since a wait for the prices would run past the loading
        // text without noticing whether it was ever shown.
        Assert.Contains("Loading...", _game.VisibleTexts());
        Assert.DoesNotContain(_game.VisibleTexts(), t => t.StartsWith("No internet connection", StringComparison.Ordinal));
        _game.RunUntil(() => _game.VisibleTexts().Contains(SmallPackPrice), what: "with the prices shown");
        Assert.Contains("$4.99", _game.VisibleTexts());
        Assert.Contains("$9.99", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Follows the gems through two purchases at one price: 200 from the double pack, then 100 from
    /// the standard pack after a restart, which makes 300 above the start.
    /// </summary>
    [Fact]
    public void The_double_pack_bought_in_the_sandbox_dialog_gives_twice_its_gems_once_and_then_the_standard_pack_takes_its_place()
    {
        OpenGemsWithStoreReady();
        var before = Gems;
        var texts = _game.VisibleTexts();
        Assert.Contains("+100", texts);
        // Exactly one text may carry the price: with both packs listed, the click below could not
        // tell them apart.
        Assert.Single(texts, t => t == SmallPackPrice);

        _game.Click(SmallPackPrice);
        _game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        Assert.Contains("Double handful of gems", _game.VisibleTexts());
        _game.Click("Buy");
        _game.RunUntil(() => Gems > before, what: "with the gems granted");
        // The wait ends at the first rise in gems. Two more seconds let a second grant show up
        // before the exact amount is compared.
        _game.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal(before + 200, Gems);
        Assert.Equal(1, Purchases.TotalPurchasesCount);
        // The double pack has id 13 and is counted among the limited purchases; this one purchase
        // is what makes the standard pack take over.
        Assert.Equal(1, Purchases.LimitedPurchases.AmountPurchasedByIapId[13]);
        Assert.True(Assert.Single(Store.Ledger.Entries).Confirmed);
        Assert.Contains("Collect", _game.VisibleTexts());
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("Collect", _game.VisibleTexts());
        // The gems were granted before "Collect" was clicked, so closing the reward must add
        // nothing to them.
        Assert.Equal(before + 200, Gems);
        Assert.DoesNotContain("+100", _game.VisibleTexts());

        // The standard pack is back in its place, after a restart too.
        _game.Restart();
        OpenGemsWithStoreReady();
        Assert.DoesNotContain("+100", _game.VisibleTexts());
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        // Whole texts are compared, so "Double handful of gems" would not satisfy this check and
        // the dialog must name the standard pack.
        Assert.Contains("Handful of gems", _game.VisibleTexts());
        _game.Click("Buy");
        // The 200 gems of the first purchase are already in the savegame, so the wait has to look
        // for more than before + 200 and not just more than before.
        _game.RunUntil(() => Gems > before + 200, what: "with the standard pack granted");
        Assert.Equal(before + 300, Gems);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The shop panel comes from the root scope and its packs from the city's, so a reload that
    /// left old sections or click handlers behind would show here as duplicates.
    /// </summary>
    [Fact]
    public void After_two_level_reloads_the_shop_holds_each_section_once_and_one_click_buys_one_pack()
    {
        ReachCityWithStoreReady();
        for (var reload = 0; reload < 2; reload++)
        {
            // The old scope is kept for comparison. Just after the reload is requested the old
            // city may still look ready, and only a different scope proves that the new level has
            // come.
            var city = City;
            GameRoot.Resolve<ISceneManagementService>().ReloadGameScene();
            _game.RunUntil(() => _game.Host.SceneScope(CityConfig.LevelScene(0)) is { } next && next != city
                && next.Resolve<IApplicationStateProvider>().IsLevelInitialized.Value && !_game.Host.Engine.Scenes.IsBusy,
                what: $"in the city after reload {reload + 1}");
            _game.Frames(30);
        }

        OpenGemsWithStoreReady();
        var shop = GameRoot.Resolve<ShopPanelView>();
        var sections = shop.DescendantsAndSelf().Select(static e => e.Name).Where(static n => n?.StartsWith("shop_section_", StringComparison.Ordinal) == true)
            .ToList();
        // Names repeat if the counts differ: two sections called alike beside a third give 2
        // distinct names against 3 in the list.
        Assert.Equal(sections.Distinct().Count(), sections.Count);
        Assert.Contains("shop_section_Gems", sections);
        Assert.Single(_game.VisibleTexts(), t => t == SmallPackPrice);

        var before = Gems;
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        // A click handled twice could open two dialogs, so the notice is counted and not just
        // looked for.
        Assert.Single(_game.VisibleTexts(), t => t == "Sandbox store: nothing is charged");
        _game.Click("Buy");
        _game.RunUntil(() => Gems > before, what: "with the gems granted");
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(before + 200, Gems);
        Assert.Equal(1, Purchases.TotalPurchasesCount);
        // The gems and the purchase count are the game's view; the ledger shows that the store,
        // too, recorded a single purchase.
        Assert.Single(Store.Ledger.Entries);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Both absences happen with the same city and the same dialog open. The welcome after twenty
    /// minutes thus shows that the silence after ten came from the length of the absence and not
    /// from a city with nothing to report.
    /// </summary>
    [Fact]
    public void Away_ten_minutes_with_the_store_dialog_open_brings_no_welcome_back_and_twenty_minutes_do()
    {
        OpenGemsWithStoreReady();
        Play.EarningCity.Prepare(Savegame, City);
        _game.Frames(2);
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());

        // A purchase under way: a short absence is the store's own screen, not time away.
        _game.Minimise(TimeSpan.FromMinutes(10));
        // A welcome that came a little late would still be caught within these three seconds.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("Welcome back!", _game.VisibleTexts());
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());

        _game.Minimise(TimeSpan.FromMinutes(20));
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), what: "with the welcome back after twenty minutes");
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Gem_amounts_and_the_store_dialog_with_its_titles_speak_the_players_language_when_it_changes_with_the_shop_open()
    {
        OpenGemsWithStoreReady();
        // Something ending in "> " stands before the amount, so only the end of the text is
        // matched. Including those two characters keeps "11,200" from passing as "1,200".
        static bool Reads(IReadOnlyList<string> texts, string amount) => texts.Any(t => t.EndsWith("> " + amount, StringComparison.Ordinal));
        Assert.True(Reads(_game.VisibleTexts(), "1,200"));

        // The shop stays open during the change, so the next checks see whether texts already on
        // screen are written anew.
        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Frames(2);
        Assert.True(Reads(_game.VisibleTexts(), "1.200"), string.Join(" | ", _game.VisibleTexts()));
        Assert.False(Reads(_game.VisibleTexts(), "1,200"));

        // Closing and reopening covers the other path, where the panel opens with the new language
        // already set.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(City.Resolve<HudView>().BuyGemsButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Reads(_game.VisibleTexts(), "1.200"));

        // The sandbox store's own words come from the game's texts too, the product's title among them.
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        Assert.Contains("Sandbox-Store: Es wird nichts berechnet", _game.VisibleTexts());
        Assert.Contains("Doppelte Handvoll Edelsteine", _game.VisibleTexts());
        Assert.DoesNotContain("Double handful of gems", _game.VisibleTexts());
        _game.Click("Abbrechen");
        _game.Frames(3);
        Assert.DoesNotContain("Sandbox-Store: Es wird nichts berechnet", _game.VisibleTexts());
        // A cancelled purchase logs an error on purpose, so the exact list is compared here in
        // place of AssertNoUnexpectedErrors.
        Assert.Equal(["[IAP] Purchase Failed: pyrelane.gems.double.100"], _game.Console.Errors);
    }

    /// <summary>
    /// Cancels in two ways, by the dialog's button and by the back key, and expects the same single
    /// failure line from each.
    /// </summary>
    [Fact]
    public void A_cancelled_purchase_writes_only_its_failure_line_and_changes_nothing()
    {
        OpenGemsWithStoreReady();
        var before = Gems;

        _game.Click(SmallPackPrice);
        _game.Frames(2);
        _game.Click("Cancel");
        _game.Frames(3);
        // Clicking the same price again also shows that the first cancellation left the shop able
        // to start another purchase.
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        _game.Host.Input.Back();
        _game.Frames(3);

        Assert.Equal(["[IAP] Purchase Failed: pyrelane.gems.double.100", "[IAP] Purchase Failed: pyrelane.gems.double.100"], _game.Console.Errors);
        Assert.DoesNotContain("Sandbox store: nothing is charged", _game.VisibleTexts());
        // The back key must close only the dialog on top, leaving the shop open beneath it.
        Assert.Contains("Shop", _game.VisibleTexts());
        Assert.Equal(before, Gems);
        Assert.Empty(Store.Ledger.Entries);
        Assert.False(GameRoot.Resolve<IIapService>().IsPurchaseInProgress.Value);
    }

    [Fact]
    public void A_purchase_is_on_disk_before_the_store_hears_it_taken_and_one_reported_again_after_a_crash_is_not_granted_twice()
    {
        // The store never reports a confirmed purchase again: a crash after its confirmation must find the gems on disk.
        OpenGemsWithStoreReady();
        var before = Gems;
        // Stays null until the purchase is reported as completed, so it serves both as the signal
        // to wait for and as the amount read at that moment.
        double? onDiskWhenTaken = null;
        // The file is read inside the handler and without a flush. Reading it later, or flushing
        // first, would hide a save that came after the completion.
        using (GameRoot.Resolve<IIapService>().OnPurchaseCompleted.Subscribe(_ => onDiskWhenTaken = GemsOnDisk()))
        {
            _game.Click(SmallPackPrice);
            _game.Frames(2);
            _game.Click("Buy");
            _game.RunUntil(() => onDiskWhenTaken is not null, what: "with the purchase taken");
        }

        Assert.Equal(before + 200, onDiskWhenTaken);
        var entry = Assert.Single(Store.Ledger.Entries);
        Assert.True(entry.Confirmed);
        // The stored transaction id is what lets a purchase reported again be recognised as
        // already granted.
        Assert.Equal([entry.TransactionId], Purchases.GrantedTransactionIds);

        // A crash between the save and the confirmation leaves the purchase open at the store, which reports it again.
        _game.Frames(2);
        // Lets the savegame worker finish before the ledger is edited and the game killed, so that
        // the restart finds the granted gems.
        Writer.Flush();
        var ledger = Path.Combine(_game.DataFolder, StoreLedger.FileName);
        var reopened = File.ReadAllText(ledger).Replace("\"Confirmed\": true", "\"Confirmed\": false", StringComparison.Ordinal);
        // Replace returns the text unchanged when nothing matches, for instance after a change in
        // the ledger's layout. Without this check the test would then pass with no purchase
        // reopened.
        Assert.Contains("\"Confirmed\": false", reopened, StringComparison.Ordinal);
        File.WriteAllText(ledger, reopened);
        _game.KillAndRestart();
        ReachCity();
        // The ledger has no open entry once the store has been told that the repeated purchase is
        // taken. The gems must still stand at before + 200 after that.
        _game.RunUntil(() => Store.Ledger.Open.Count() == 0, what: "with the purchase reported again and taken");
        _game.Advance(TimeSpan.FromSeconds(2));

        Assert.Equal(before + 200, Gems);
        Assert.Equal(1, Purchases.TotalPurchasesCount);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_purchase_left_open_is_granted_once_after_the_restart_and_written_before_any_timed_save()
    {
        OpenGemsWithStoreReady();
        var before = Gems;
        // Set before "Buy", so that this purchase reaches the ledger unconfirmed and gives no gems
        // yet.
        Store.NextPurchaseStaysOpen = true;
        _game.Click(SmallPackPrice);
        _game.Frames(2);
        _game.Click("Buy");
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(before, Gems);
        Assert.False(Assert.Single(Store.Ledger.Entries).Confirmed);

        // Offline the store cannot start, so the purchase is reported only once the city stands and its save is done.
        _game.Connectivity.IsOn = false;
        _game.Restart();
        ReachCity();
        _game.Advance(TimeSpan.FromSeconds(2));
        // The primary file is written by a worker: wait for it before reading what the file holds. Its gems, not its
        // time, tell the purchase's save apart: two writes a few milliseconds apart can carry the same file time.
        Writer.Flush();
        Assert.Equal(before, GemsOnDisk());
        _game.Connectivity.IsOn = true;
        _game.RunUntil(() => Gems > before, what: "with the open purchase granted");
        // Only two frames pass between the grant and the flush, so the gems on disk come from the
        // purchase's own save and not from a timed one.
        _game.Frames(2);
        Writer.Flush();
        Assert.Equal(before + 200, Gems);
        Assert.Equal(before + 200, GemsOnDisk());
        Assert.True(Assert.Single(Store.Ledger.Entries).Confirmed);

        // Another start, with ten seconds for the store to report anything still open, shows that
        // the confirmed purchase is not granted again.
        _game.Restart();
        ReachCity();
        _game.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(before + 200, Gems);
        Assert.Equal(1, Purchases.TotalPurchasesCount);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void No_ads_bought_stays_owned_and_leaves_the_shop_and_a_new_savegame_buying_it_again_hears_it_is_owned_and_owns_it()
    {
        ReachCityWithStoreReady();
        _game.Click(City.Resolve<HudView>().ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("No ads", _game.VisibleTexts());

        // The no-ads card shows its offer, whose button buys it.
        _game.Click("VIEW");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<Game.Shop.Offers.FullscreenIapPackagePanelView>().PurchaseButton);
        _game.Frames(2);
        _game.Click("Buy");
        // No ads gives no gems, so the list of owned ids is watched instead.
        _game.RunUntil(() => Purchases.PurchasedIapIds.Count > 0, what: "with no ads owned");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([1], Purchases.PurchasedIapIds);
        Assert.Equal(1, Purchases.TotalPurchasesCount);
        Assert.True(GameRoot.Resolve<Game.Ads.NoAds.INoAdsService>().CanSkipAds.Value);
        // Owned, the offer leaves the shop.
        Assert.False(NoAdsOffer.IsAvailable.Value);
        Assert.True(NoAdsOffer.IsOwned.Value);

        // The same device with its savegame gone: the store still knows the purchase.
        var folder = _game.DataFolder;
        // The game has to quit before its savegame folder is deleted, or it could still be writing
        // there. The store's ledger lies beside that folder, in the data folder itself, and
        // survives.
        _game.Quit();
        Directory.Delete(Path.Combine(folder, "savegame"), recursive: true);
        // Kept so that it can be put back at the end, where Dispose will take care of it; the
        // second driver is disposed by the test.
        var first = _game;
        _game = new GameDriver(seed: 32, dataFolder: folder);
        ReachCityWithStoreReady();
        Assert.Empty(Purchases.PurchasedIapIds);
        _game.Click(City.Resolve<HudView>().ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("VIEW");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<Game.Shop.Offers.FullscreenIapPackagePanelView>().PurchaseButton);
        _game.Frames(2);
        Assert.Contains("You already own this item.", _game.VisibleTexts());
        _game.Click("OK");
        _game.RunUntil(() => Purchases.PurchasedIapIds.Count > 0, what: "with no ads owned again");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal([1], Purchases.PurchasedIapIds);
        // Ownership came back from the purchase the store already knew, so no second entry may
        // appear.
        Assert.Single(Store.Ledger.Entries);
        Assert.False(NoAdsOffer.IsAvailable.Value);
        Assert.True(NoAdsOffer.IsOwned.Value);
        _game.AssertNoUnexpectedErrors();
        _game.Dispose();
        _game = first;
    }

    [Fact]
    public void A_weekend_sale_shows_its_packs_under_its_countdown_counts_them_down_and_goes_at_its_end()
    {
        // A Saturday of a weekend sale, 1 day 12 hours before its end as Sunday turns to Monday.
        _game.Dispose();
        // The start is noon, 36 hours before the end. The few seconds spent reaching the shop
        // bring the countdown just below that, which is why it reads "1d 11h" and not "1d 12h".
        _game = new GameDriver(seed: 33, startsAt: new DateTimeOffset(2030, 3, 9, 12, 0, 0, TimeSpan.Zero));
        ReachCityWithStoreReady();
        _game.Click(City.Resolve<HudView>().ShopButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("Weekend sale", _game.VisibleTexts());

        // Sale packs wait for the captains' lesson.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        _game.Advance(TimeSpan.FromSeconds(1));
        var texts = _game.VisibleTexts();
        Assert.Contains("Weekend sale", texts);
        Assert.Contains(texts, t => t.StartsWith("Ends in 1d 11h", StringComparison.Ordinal));
        // Both sale packs have their own limit of three, so the same text appears twice until one
        // is bought.
        Assert.Equal(2, texts.Count(t => t == "3 of 3 left"));
        Assert.Contains("Was $9.99", texts);
        Assert.Contains("Was $19.99", texts);

        var before = Gems;
        _game.Click(SaleCards[0].PackageView.PurchaseButton);
        _game.Frames(2);
        Assert.Contains("Sale pouch of gems", _game.VisibleTexts());
        _game.Click("Buy");
        _game.RunUntil(() => Gems > before, what: "with the sale's gems granted");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(before + 1100, Gems);
        Assert.Contains("2 of 3 left", _game.VisibleTexts());
        // Sale purchases are recorded by event and id; 64 is the pack just bought and 65 the other
        // one.
        Assert.Contains(Purchases.LimitedPurchases.AmountPurchasedByShopEventIapId, r => r.IapId == 64 && r.AmountPurchased == 1);

        // At the end of the sale its section goes by itself.
        _game.Click("Collect");
        // One and a half days from shortly after Saturday noon ends shortly after midnight on
        // Monday, just past the end of the sale.
        _game.Minimise(TimeSpan.FromDays(1.5));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.False(City.Resolve<IIapPackageCollectionModel>()[64].IsAvailable.Value);
        Assert.False(City.Resolve<IIapPackageCollectionModel>()[65].IsAvailable.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Searches the shown elements at each read, so a card taken from an earlier list may no longer
    /// be on screen.
    /// </summary>
    private List<Game.Shop.Cards.Sales.DiscountEventGemsShopItemView> SaleCards =>
        [.. _game.Interface.ShownElements().OfType<Game.Shop.Cards.Sales.DiscountEventGemsShopItemView>()];

    [Fact]
    public void A_running_sale_greets_once_a_day_at_a_return_and_its_button_opens_the_sale_in_the_shop()
    {
        _game.Dispose();
        _game = new GameDriver(seed: 34, startsAt: new DateTimeOffset(2030, 3, 9, 12, 0, 0, TimeSpan.Zero));
        ReachCityWithStoreReady();
        _game.Advance(TimeSpan.FromSeconds(2));
        // The greeting ends in an exclamation mark and the shop's section title does not. Whole
        // texts are compared, so the two are not mistaken for each other.
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());

        // Greetings wait for the captains' lesson; the next return collects them.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial].IsCompleted.Value = true;
        _game.Minimise(TimeSpan.FromSeconds(30));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Contains("Weekend sale!", _game.VisibleTexts());
        Assert.Contains("Twice the gems for your money in every sale pack.", _game.VisibleTexts());

        _game.Click("To the sale");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());
        Assert.Contains("Weekend sale", _game.VisibleTexts());
        Assert.Equal(2, SaleCards.Count);

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        // Barely a minute of game time has passed since noon, so this second return falls on the
        // same day and must bring no greeting.
        _game.Minimise(TimeSpan.FromSeconds(30));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.DoesNotContain("Weekend sale!", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }
}
