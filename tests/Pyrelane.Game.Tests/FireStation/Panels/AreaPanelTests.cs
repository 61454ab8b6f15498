/*
 * Drives the area panel's controllers against a station world that starts with 5000 cash, and
 * reads the results back from labels, visibility and buttons. xUnit makes a new instance of the
 * class for each test case, so the world, the station and the panel model are shared only within
 * one case. Helpers find an item by id and bind a card controller to a new view; nested doubles
 * replace the shop, the hiring, the cash symbol and the localization service. Controllers are
 * built for their effect on the view and take the shared disposer, which must end before the world
 * does.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Panels.Expand;
using Pyrelane.Game.FireStation.Panels.Hiring;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Tests.Analytics;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.Tests.Tutorial;

namespace Pyrelane.Game.Tests.FireStation.Panels;

/// <summary>The area panel's card, staff section, order of items and gem skip over a real station of the small city.</summary>
public sealed class AreaPanelTests : IDisposable
{
    private readonly StationWorld _world = new(cash: 5000);
    private readonly IFireStationModel _station;
    /// <summary>
    /// Yields a term as language code, colon and key, as in "en:AreaPanel.Upgrade", so the expected
    /// labels pin the key that was used and not its wording.
    /// </summary>
    private readonly SwitchableTexts _texts = new();
    private readonly AreaInfoPanelConfig _config;
    private readonly AreaInfoPanelModel _panel;
    private readonly Disposer _owner;

    public AreaPanelTests()
    {
        // The first station built. Its id is 1, which is why the area ids written out in the tests
        // begin with 1.
        _station = _world.Build()[0];
        _config = new AreaInfoPanelConfig(_texts);
        _owner = new Disposer(_world.Logger, DisposerType.Level, "panel");
        _panel = new AreaInfoPanelModel(_owner);
    }

    public void Dispose()
    {
        // The controllers hold models resolved from the world, and this disposer holds the world's
        // logger, so the owner is ended while the world still exists.
        _owner.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// First throws when the area's pool has no such id, so a mistyped id fails here and not later
    /// as a null.
    /// </summary>
    private IUpgradeableItem Item(AreaType area, int id) => _station.UpgradeableItemPool.GetUpgradeableItems(area).First(i => i.ItemId == id);

    /// <summary>
    /// Binds a new view to the item and hands back only the view, because the tests act on the card
    /// by clicking and reading it. The shop may be left out when the click under test can be paid
    /// for.
    /// </summary>
    private SelectedItemView Card(IUpgradeableItem item, OpenedShop? shop = null)
    {
        var view = new SelectedItemView();
        // The empty optional means that no earlier item has to be unlocked first, which leaves the
        // area's level as the one requirement that can lock a card made here.
        var requirement = new SelectedItemPreviousUnlockedItemRequirement(_ => 1, Optional.Empty<IUpgradeableItem>());
        _ = new SelectedItemController(view, item, requirement, _ => 1, 1, _config, new StatSettingsProvider(new Cash(), _config),
            new PanelViewPool<StatDescriptionItemView>(() => new StatDescriptionItemView(), r => r.Root), _texts, new Cash(),
            _world.Resolve<IGameTimeModel>(), _world.Resolve<IFireStationStatsModelPool>(), _owner, shop);
        return view;
    }

    [Fact]
    public void A_premium_item_short_of_gems_opens_the_shop_at_the_gems_and_a_cash_item_that_can_be_bought_is_bought()
    {
        var shop = new OpenedShop();
        var premium = Item(AreaType.Lobby, 103);
        Assert.True(premium.IsPremium);
        // Checks the precondition: only with too few gems does the click have to lead to the shop.
        Assert.False(premium.UpgradeModel.HasEnoughCurrency.Value);
        // Read before the click, so that the later comparison proves the item was not upgraded on
        // the way to the shop.
        var level = premium.LevelModel.Level.Value;

        Card(premium, shop).Button.Click();
        Assert.Equal([Game.Shop.Config.ShopSection.Gems], shop.Opened);
        Assert.Equal(level, premium.LevelModel.Level.Value);

        // This card shares the shop with the premium one. The list already holds one entry, so
        // finding a single entry afterwards shows that the affordable click did not open the shop
        // again.
        Card(Item(AreaType.Garage, 121), shop).Button.Click();
        Assert.Single(shop.Opened);
    }

    [Fact]
    public void The_card_sells_the_next_level_for_cash_and_a_click_buys_it_and_shows_the_price_after()
    {
        var truck = Item(AreaType.Garage, 121);
        var card = Card(truck);
        // The label is the term, a line break and the price; the dollar sign comes from the Cash
        // double below.
        Assert.Equal("en:AreaPanel.Upgrade\n$30", card.Button.Label!.Text);
        Assert.True(card.Button.Interactable);

        card.Button.Click();

        // The view is not rebuilt after the click. The purchase raises the level from 1 to 2,
        // takes 30 of the 5000 cash, and the same button then offers level 3 for 80.
        Assert.Equal(2, truck.LevelModel.Level.Value);
        Assert.Equal(5000 - 30, _world.Cash);
        Assert.Equal("en:AreaPanel.Upgrade\n$80", card.Button.Label!.Text);
        Assert.Contains(card.StatsLayout.Children, row => row.Visible);
    }

    [Fact]
    public void An_item_above_the_area_level_shows_only_that_requirement_and_cannot_be_pressed_until_the_area_grows()
    {
        // Item 122 asks for a higher garage level than the station starts with, so its card begins
        // locked.
        var second = Item(AreaType.Garage, 122);
        var card = Card(second);
        Assert.True(card.IsLocked);
        Assert.True(card.AreaLevelRequirement.Visible);
        // Just one reason is shown while the card is locked: the area requirement is visible, the
        // requirement for a previous item and the stats are not.
        Assert.False(card.PreviousUnlockedItemRequirement.Visible);
        Assert.False(card.StatsLayout.Visible);
        Assert.False(card.Button.Interactable);
        Assert.Contains("en:AreaPanel.ExpandAreaToLevel", card.AreaLevelRequirement.Text, StringComparison.Ordinal);

        // Sets the level directly, with no payment or timer. The assertions below use the card
        // made before this call, so it has to follow the area's level by itself.
        _station.AreaModelPool.GetArea(AreaType.Garage).SetLevel(3);

        Assert.False(card.IsLocked);
        Assert.False(card.AreaLevelRequirement.Visible);
        Assert.True(card.StatsLayout.Visible);
        // An unlocked item not yet owned is offered under the Buy term, not Upgrade. Only the
        // start is compared, so the price in the tables can change without breaking this test.
        Assert.StartsWith("en:AreaPanel.Buy\n$", card.Button.Label!.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(StatType.EquipmentDuration, -0.2, " -0.20")]
    [InlineData(StatType.ResolutionIncome, 6, " +6")]
    public void The_next_level_shows_durations_with_two_decimals_and_their_sign_and_other_stats_with_a_plus(
        StatType stat, double delta, string expected)
    {
        // Built by hand and not through the Card helper, because the method under test is called
        // on the controller itself and the helper returns only the view.
        var card = new SelectedItemController(new SelectedItemView(), Item(AreaType.Garage, 121),
            new SelectedItemPreviousUnlockedItemRequirement(_ => 1, Optional.Empty<IUpgradeableItem>()), _ => 1, 1, _config,
            new StatSettingsProvider(new Cash(), _config),
            new PanelViewPool<StatDescriptionItemView>(() => new StatDescriptionItemView(), r => r.Root), _texts, new Cash(),
            _world.Resolve<IGameTimeModel>(), _world.Resolve<IFireStationStatsModelPool>(), _owner);

        // A duration keeps the sign of its number and gets two decimals, so -0.2 becomes "-0.20";
        // an income of 6 gets a plus put before it and becomes "+6".
        var text = card.GetDeltaDescription(delta, stat);

        // Only the opening of the colour tag is checked, so the colour itself can change freely.
        Assert.StartsWith("<color=#", text, StringComparison.Ordinal);
        Assert.Contains(expected, text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_staff_section_counts_crews_and_what_the_selected_items_next_level_adds_and_hires_through_the_room()
    {
        // Called for its effect, as the result is dropped. The wage lines asserted below read as
        // plain English wording, unlike the labels that carry a key.
        _ = Texts.Service();
        var view = new StaffHiringSectionView();
        var hiring = new Hiring();
        var garage = new AreaId(1, AreaType.Garage);
        var items = _station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Garage).ToList();
        // Passed to the controller as a live value, so that flipping it later must redraw the
        // total without a new controller.
        var stationPays = new ReactiveProperty<bool>(true);
        // The clock given here makes a real minute worth two game hours, the factor between a wage
        // in the Hiring double and the figure on the view.
        _ = new StaffHiringSectionController(garage, view, hiring, items, _panel, _texts, new Cash(), new StaffConfig(), _config,
            new SteadyGameClock(120), stationPays, _owner);
        // The selection goes through the panel model, which the section watches; the section
        // itself is never told which item is chosen.
        _panel.SelectedItemId.Value = Optional.Of(121);
        // Counted in crews, not people: four hired and four places, each divided by four per hire,
        // give 1/1.
        Assert.Equal("en:AreaPanel.HiredCrews: 1/1", view.HiredText.Text);
        // The tables' wages per game hour, shown per real minute as the HUD shows the income: 4 and 16 make 8 and 32.
        Assert.Equal(("Wage: 8 / min each", "Total: 32 / min"), (view.WageText.Text, view.TotalWagesText.Text));
        // Until the station can see a call through, its staff cost nothing, and the total says so.
        stationPays.Value = false;
        Assert.Equal("Total: 0 / min", view.TotalWagesText.Text);
        stationPays.Value = true;
        // Can starts as false in the double, so the button has to be disabled although nothing was
        // clicked.
        Assert.False(view.HireButton.Interactable);

        // Level 2 seats as many as level 1; level 3 seats a second crew of four; six slots make one crew, not one and a half.
        Item(AreaType.Garage, 121).LevelModel.SetLevel(2);
        // The item is at level 2 now, so its next level is 3. The four places that level adds are
        // shown as one crew.
        Assert.Contains(" +1</color>", view.HiredText.Text, StringComparison.Ordinal);
        hiring.Max.Value = 6;
        Assert.StartsWith("en:AreaPanel.HiredCrews: 1/1", view.HiredText.Text, StringComparison.Ordinal);
        hiring.Max.Value = 8;
        // Room alone does not enable the button; it follows CanHire, which the test sets by hand.
        hiring.Can.Value = true;
        Assert.True(view.HireButton.Interactable);

        view.HireButton.Click();

        Assert.Equal(1, hiring.Hires);
        // The double's Hire raises the count from 4 to 8, and with 8 places the label reads 2/2
        // once the section has reacted to the change.
        Assert.StartsWith("en:AreaPanel.HiredCrews: 2/2", view.HiredText.Text, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("en", 4, "Crews of 4 hired: 1/2")]
    [InlineData("de", 4, "Teams zu 4 eingestellt: 1/2")]
    [InlineData("en", 1, "Hired: 1/2")]
    public void A_hire_of_several_says_how_many_make_a_crew(string language, int perHire, string expected)
    {
        var texts = new SwitchableTexts();
        texts.SetCurrentLanguageCode(language);
        // Uses the wording from the shipped tables instead of the key echo, because the sentence
        // itself is under test here.
        var shipped = new AreaInfoPanelConfig(new ShippedTexts(texts));

        // The arguments are one crew hired, two possible and none added by a next level, so no "+"
        // part follows. With one person per hire the text drops the mention of crews and reads
        // "Hired: 1/2".
        Assert.Equal(expected, StaffHiringSectionController.HiredText(1, 2, 0, perHire, shipped));
    }

    /// <summary>The shipped texts in a language of its own, leaving the running game's localization alone.</summary>
    private sealed class ShippedTexts(SwitchableTexts language) : ILocalizationService
    {
        public IReadOnlyReactiveProperty<string> CurrentLanguageCode => language.CurrentLanguageCode;

        public System.Globalization.CultureInfo CurrentCulture => language.CurrentCulture;

        public void SetCurrentLanguageCode(string code) => language.SetCurrentLanguageCode(code);

        /// <summary>
        /// Looks the term up under whatever language is current at the time of the call, so a
        /// switch of language shows in the next lookup.
        /// </summary>
        public string? GetTranslation(string termKey) => Texts.Tables.Get(language.CurrentLanguageCode.Value, termKey);

        /// <summary>
        /// Answers in the current language, whatever language is named.
        /// </summary>
        public string? GetTranslationIn(string languageName, string termKey) => GetTranslation(termKey);
    }

    [Fact]
    public void Items_whose_requirements_are_met_come_first_cash_before_gems_and_the_order_follows_the_area_level()
    {
        var lobby = _station.UpgradeableItemPool.GetUpgradeableItems(AreaType.Lobby).ToList();
        // Item 102 does not meet its requirement yet, so it comes after 103 although 103 costs
        // gems: a met requirement outranks the currency.
        Assert.Equal([101, 103, 102], AreaInfoPanelController.SortItems(lobby).Select(i => i.ItemId));

        _station.AreaModelPool.GetArea(AreaType.Lobby).SetLevel(2);

        // At level 2 the requirement of 102 is met, and the second rule decides: cash items 101
        // and 102 stand before the gem item 103. The list is sorted again by this call; the
        // earlier result does not change.
        Assert.Equal([101, 102, 103], AreaInfoPanelController.SortItems(lobby).Select(i => i.ItemId));
    }

    [Fact]
    public void The_gem_skip_pays_the_price_ends_the_timer_and_reports_it_once_and_with_too_few_gems_takes_and_reports_nothing_and_opens_the_gems()
    {
        var lobby = _station.AreaModelPool.GetArea(AreaType.Lobby);
        // Starts the expansion timer, without which there would be nothing to skip.
        lobby.StartUnlocking();
        var button = new Engine.Interface.Elements.ReactiveButton();
        var gems = _world.Resolve<IGemsPersistence>();
        var shop = new OpenedShop();
        // Every question is answered yes, and its price noted.
        var questions = new Game.Shop.Confirmation.GenericPurchaseConfirmationModel(_owner);
        var asked = new List<double>();
        questions.RequestConfirmationObservable.Subscribe(answer =>
        {
            // The cost is noted before the answer is given, while the question is still the
            // current one. Single throws if the signal came without a question.
            asked.Add(questions.CurrentConfirmationDto.Value.Single().Cost);
            answer.Resolve(System.Reactive.Unit.Default);
        });
        _ = new InstantSkipButtonController(button, lobby, _world.Resolve<IPremiumCurrencyModel>(), _texts, shop, questions, _owner);

        // The first click comes with too few gems: the timer must go on, the shop opens at the
        // gems, and no transaction may be reported.
        button.Click();
        Assert.Equal(AreaUpgradeState.Upgrading, lobby.UpgradeState.Value);
        Assert.Equal([Game.Shop.Config.ShopSection.Gems], shop.Opened);
        Assert.Empty(_world.Logger.Errors);
        Assert.Empty(_world.Analytics.Transactions);

        gems.Gems.Value = 1000;
        // Price and level are read before the click, since ending the timer can change both.
        var price = lobby.HardCurrencySkipCost.Value;
        var level = lobby.Level.Value;
        button.Click();
        Assert.Equal(AreaUpgradeState.UpgradeFinished, lobby.UpgradeState.Value);
        Assert.Equal(1000 - price, gems.Gems.Value);
        // A confirmation is asked for only above the small-spend limit; a price equal to the limit
        // is paid without a question. The expected list therefore depends on the price and holds
        // one entry or none.
        Assert.Equal(price > Game.Shop.Confirmation.GenericPurchaseConfirmationModel.SmallGemSpend ? [price] : [], asked);
        // The report names the level being built, one above the level read before the click.
        // Single also proves that the skip was reported exactly once over both clicks.
        Assert.Equal(
            $"1 SkipAreaExpansionTime {{Level={level + 1},AreaType=Lobby}} / {price} PremiumCurrency none / SkipAreaExpansionTime / "
                + "{FireStationId=1,CityId=1}",
            RecordingAnalytics.Describe(Assert.Single(_world.Analytics.Transactions)));
        // Still the one opening from the first click, so the paid skip did not lead to the shop.
        Assert.Single(shop.Opened);
    }

    /// <summary>A shop that records where it was opened.</summary>
    private sealed class OpenedShop : Game.Shop.Panel.IShopModel<Game.Shop.Panel.ShopPanelView>
    {
        public List<Game.Shop.Config.ShopSection> Opened { get; } = [];

        public IReadOnlyList<Game.Shop.Panel.IShopSectionModel> Sections => [];

        /// <summary>
        /// Never emits and never completes, so a subscriber gets no jump to a section from this
        /// shop.
        /// </summary>
        public IObservable<Game.Shop.Config.ShopSection> OnJumpToShopSection => System.Reactive.Linq.Observable.Never<Game.Shop.Config.ShopSection>();

        /// <summary>
        /// Notes the section instead of showing anything; the order of the list is the order of the
        /// calls.
        /// </summary>
        public void OpenAt(Game.Shop.Config.ShopSection shopSection) => Opened.Add(shopSection);
    }

    [Fact]
    public void The_panel_is_asked_for_with_its_tab_already_set_so_the_opening_sees_it()
    {
        var seen = new List<IOptional<AreaInfoPanelTabType>>();
        // Reads the tab inside the handler, at the moment of the signal. If the panel signalled
        // before setting its tab, the list would hold the earlier value and the comparison below
        // would fail.
        _panel.OnOpenPanel.Subscribe(_ => seen.Add(_panel.CurrentTab.Value));

        _panel.OpenPanelForArea(new AreaId(1, AreaType.Garage), AreaInfoPanelTabType.Expand);

        Assert.Equal([Optional.Of(AreaInfoPanelTabType.Expand)], seen);
        Assert.Equal(new AreaId(1, AreaType.Garage), _panel.AreaId);
    }

    [Theory]
    [InlineData(AreaType.Lobby, 3, true, true)]
    [InlineData(AreaType.Lobby, 1, false, false)]
    [InlineData(AreaType.Waiting, 1, true, false)]
    public void Rooms_that_cannot_expand_show_no_tab_buttons_but_the_waiting_room_keeps_its_items_tab(
        AreaType area, int maxLevel, bool upgrade, bool expand)
    {
        // A lobby with three levels shows both tabs and one with a single level shows neither. The
        // waiting room with a single level still shows its upgrade tab, so the area type counts as
        // well as the level.
        Assert.Equal(upgrade, AreaInfoPanelController.GetTabButtonVisibility(AreaInfoPanelTabType.Upgrade, area, maxLevel));
        Assert.Equal(expand, AreaInfoPanelController.GetTabButtonVisibility(AreaInfoPanelTabType.Expand, area, maxLevel));
    }

    [Fact]
    public void Every_item_kind_of_every_room_has_a_name_a_text_and_an_icon_in_both_languages()
    {
        // Loads the tables from the repository's content folder, so a key missing from the shipped
        // texts fails here.
        var tables = global::Pyrelane.Game.Presentation.Localization.LocalizationTables.Load(
            new global::Pyrelane.Game.Presentation.Localization.DirectoryTextContentSource(Path.Combine(RepoRoot(), "content", "texts")));
        foreach (var area in AreaInfoPanelConfig.Areas)
        {
            foreach (var language in new[] { "en", "de" })
            {
                Assert.NotNull(tables.Get(language, area.NameKey));
                Assert.NotNull(tables.Get(language, area.ExpandDescriptionKey));
                foreach (var item in area.Items)
                {
                    Assert.NotNull(tables.Get(language, item.NameLocaKey));
                    Assert.NotNull(tables.Get(language, item.DescriptionKey));
                    Assert.NotNull(Icons.Get(item.IconSprite));
                }
            }
        }

        // Guards the loop above, which would pass without complaint if a room or an item were
        // missing from the list. The number has to be changed together with the items.
        Assert.Equal(35, AreaInfoPanelConfig.Areas.Sum(a => a.Items.Count));
    }

    private static string RepoRoot()
    {
        // Climbs from the folder of the test binaries to the first ancestor that contains
        // content/texts, so the result does not depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "texts")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("content/texts is not above the tests");
    }

    /// <summary>The current city's cash shows as a dollar sign.</summary>
    private sealed class Cash : ICityVisualResourcesProvider
    {
        public IconName GetCurrentCashSprite() => IconName.CashIdle;

        public IconName GetCashSprite(CityId cityId) => IconName.CashIdle;

        public IconName GetCityIconSprite(CityId cityId) => IconName.City;

        /// <summary>
        /// Stands directly before the amount in button labels, which gives texts such as "$30".
        /// </summary>
        public string GetCurrentCashInlineSprite() => "$";

        public string GetCashInlineSprite(CityId cityId) => "$";

        /// <summary>
        /// Throws so that a test fails if a panel asks for a particle material, which none of these
        /// cases needs.
        /// </summary>
        public Engine.World.Rendering.Material GetCurrentCashFadeParticleMaterial() => throw new NotSupportedException();

        public Engine.World.Rendering.Material GetCurrentCashParticleMaterial() => throw new NotSupportedException();
    }

    /// <summary>The hiring of a room whose crews are four strong, its room and permission set by hand.</summary>
    private sealed class Hiring : global::Pyrelane.Game.Operations.Staff.IStaffHiringModel
    {
        /// <summary>
        /// Counts people, so the starting 4 is one full crew.
        /// </summary>
        public ReactiveProperty<int> Hired { get; } = new(4);

        public ReactiveProperty<int> Max { get; } = new(4);

        public ReactiveProperty<bool> Can { get; } = new(false);

        public int Hires { get; private set; }

        public IReadOnlyReactiveProperty<bool> CanFire { get; } = new ReactiveProperty<bool>(false);

        public IReadOnlyReactiveProperty<bool> CanHire => Can;

        public double HireCost => 120;

        public double CostPerGameHour => 4;

        public IReadOnlyReactiveProperty<int> HiredAmount => Hired;

        public IReadOnlyReactiveProperty<int> MaxAmount => Max;

        /// <summary>
        /// Four people at 4 per game hour make 16. The value is fixed and does not grow with Hire.
        /// </summary>
        public IReactiveProperty<double> TotalWages { get; } = new ReactiveProperty<double>(16);

        public int AmountPerHire => 4;

        public AreaId AreaId => new(1, AreaType.Garage);

        /// <summary>
        /// Adds one crew without consulting Can or Max, so a test has to set both to fit the hire
        /// it wants. The call is counted before the new amount is announced to subscribers.
        /// </summary>
        public void Hire()
        {
            Hires++;
            Hired.Value += 4;
        }

        public void Fire() => throw new NotSupportedException();
    }
}
