/*
 * Drives the city selection panel through a PanelWorld, from the stored cities to the texts,
 * colours and buttons on screen. Bind places hand-made persistence objects and fakes beside the
 * real installers, and Open then loads a level and brings up the panel. The tests read the option
 * views from the level's pool, click buttons or change the language, and compare views and
 * savegame. RecordingScenes and NextLevel only note what was asked for, so the step into the next
 * level is played by hand.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Selection;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shell.Views.Blocks;
using Pyrelane.Game.Tests.Presentation;
using Pyrelane.Game.Tests.Shell.Panels;

namespace Pyrelane.Game.Tests.Cities;

/// <summary>
/// xUnit does not run classes of the same collection in parallel, which matters here because the
/// tests switch languages.
/// </summary>
[Collection(LocalizationCollection.Name)]
public sealed class CitySelectionTests
{
    private readonly RecordingScenes _scenes = new();
    private readonly NextLevel _nextLevel = new();

    [Fact]
    public void The_list_shows_each_city_by_its_state_with_the_loaded_citys_idle_texts_following_the_language()
    {
        using var world = Open(new CityFixture(CityId.IdleCity, CityId.CapitalCity));
        var pool = world.Level!.Resolve<ICitySelectionOptionViewPool>();
        // The four options cover the states a row can show here: being played, unlocked, locked
        // with a price, and coming soon. The expected arrays below follow this order.
        var (idle, capital, desert, soon) = (pool.GetView(CityId.IdleCity)!, pool.GetView(CityId.CapitalCity)!,
            pool.GetView(CityId.DesertCity)!, pool.GetView(CityId.ComingSoon)!);

        Assert.Equal([true, false, false, false], new[] { idle, capital, desert, soon }.Select(v => v.ActiveIndicator.Visible));
        Assert.Equal([false, true, false, false], new[] { idle, capital, desert, soon }.Select(v => v.SwitchButton.Visible));
        Assert.Equal([false, false, true, false], new[] { idle, capital, desert, soon }.Select(v => v.UnlockButton.Visible));
        Assert.Equal([true, true, false, false], new[] { idle, capital, desert, soon }.Select(v => v.CashGroup.Visible));
        Assert.Equal([false, false, false, true], new[] { idle, capital, desert, soon }.Select(v => v.IconComingSoon.Visible));
        Assert.False(soon.CostGroup.Visible);
        Assert.Equal(("1K", "Brookfield"), (idle.CashText.Text, idle.NameText.Text));
        // DesertCity is paid for in CapitalCity's cash, so both the amount owned and the price
        // carry that sprite. The owned 1K is less than the price, hence the disabled button.
        var capitalCash = InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0);
        var desertPrice = NumberFormatter.MinifyFormat(CityConfig.Shipped().GetSettings(CityId.DesertCity).Cost);
        Assert.Equal($"{capitalCash}1K/{capitalCash}{desertPrice}", desert.CostText.Text);
        Assert.False(desert.UnlockButton.Interactable);

        Assert.True(idle.IdleCashWidgetView.IsShown);
        // The city being played shows no time away, only that it earns live.
        Assert.False(idle.IdleCashWidgetView.OfflineTimeGroup.IsShown);
        Assert.Equal("Earning live", idle.IdleCashWidgetView.StatusText.Text);
        // The panel stays open during the switch, so the texts must be rewritten in place and not
        // only when the panel opens.
        world.Localization.SetCurrentLanguageCode("de");
        Assert.Equal(("Verdient live", "Bachfeld"), (idle.IdleCashWidgetView.StatusText.Text, idle.NameText.Text));
        Assert.Equal("Hinfahren", capital.SwitchButton.Label!.Text);
    }

    [Fact]
    public void A_price_paid_in_a_locked_citys_cash_reads_zero_and_a_click_without_the_cash_does_nothing()
    {
        var cities = new CityFixture();
        using var world = Open(cities);
        var pool = world.Level!.Resolve<ICitySelectionOptionViewPool>();
        var desert = pool.GetView(CityId.DesertCity)!;
        var capital = pool.GetView(CityId.CapitalCity)!;

        // CapitalCity is still locked here, so its cash reads 0 and not the 1K it shows once
        // unlocked.
        Assert.StartsWith(InLineSprite.Get(InlineSpriteTag.CashCapitalCity, 0) + "0/", desert.CostText.Text);
        // Clicks although the balance does not cover the price: the unlock itself has to refuse,
        // leaving the city list and the reload count as they were.
        capital.UnlockButton.Click();
        Assert.Equal([CityId.IdleCity], cities.Cities.UnlockedCities);
        Assert.Equal(0, _scenes.Reloads);
    }

    [Fact]
    public void Unlocking_pays_switches_at_once_and_congratulates_in_the_new_city()
    {
        var cities = new CityFixture();
        // The price plus 500,000 is set before the world opens; after the purchase exactly that
        // surplus must remain.
        cities.Cash.Cash[(int)CityId.IdleCity] = CityConfig.Shipped().GetSettings(CityId.CapitalCity).Cost + 500_000;
        using var world = Open(cities);

        world.Level!.Resolve<ICitySelectionOptionViewPool>().GetView(CityId.CapitalCity)!.UnlockButton.Click();

        Assert.Equal(500_000, cities.Cash.Cash[(int)CityId.IdleCity]);
        Assert.Equal((int)CityId.CapitalCity, cities.Section.CurrentCityId);
        // Unlocking also switches, so one reload is requested and the panel is closed without a
        // further click.
        Assert.Equal(1, _scenes.Reloads);
        Assert.False(world.Panels.AnyPanelsOpen.Value);

        // The fake scene service reloads nothing, so the next level is loaded here. Only then may
        // the queued action run, because the congratulation panel has to open in the new level;
        // the frames give it time to appear.
        world.LoadLevel();
        _nextLevel.RunAll();
        world.Frames(30);
        var unlocked = world.Level.Resolve<CityUnlockedPanelView>();
        Assert.True(unlocked.IsShown);
        Assert.Contains("Capital", unlocked.Description.Text);
        world.Localization.SetCurrentLanguageCode("de");
        Assert.Contains("Hauptstadt", unlocked.Description.Text);
    }

    [Fact]
    public void Another_city_shows_its_time_away_up_to_the_idle_maximum_and_rewrites_it_in_a_new_language()
    {
        var cities = new CityFixture(CityId.IdleCity, CityId.CapitalCity, CityId.DesertCity);
        // Open is not used, as the timestamps have to be written between creating the world, whose
        // clock they are measured against, and loading the level.
        using var world = _world = new PanelWorld(scope => Bind(scope, cities));
        var now = world.Shell.Now;
        cities.Section.Cities[(int)CityId.CapitalCity].IdleSavegame.LastIdleCollectedTimeStamp =
            global::Pyrelane.Game.GameClock.SerializableTimestamp.Of(now.AddHours(-3));
        cities.Section.Cities[(int)CityId.DesertCity].IdleSavegame.LastIdleCollectedTimeStamp =
            global::Pyrelane.Game.GameClock.SerializableTimestamp.Of(now.AddMinutes(-30));
        world.Localization.SetCurrentLanguageCode("en");
        world.LoadLevel();
        world.Requests.OpenPanel(typeof(CitySelectionPanelView));
        world.Frames(30);
        var pool = world.Level!.Resolve<ICitySelectionOptionViewPool>();
        var capital = pool.GetView(CityId.CapitalCity)!.IdleCashWidgetView;
        var desert = pool.GetView(CityId.DesertCity)!.IdleCashWidgetView;
        var config = CitySelectionConfig.Shipped();

        // Three hours away exceed the two-hour maximum, so the time is cut to 2h, marked as the
        // maximum and shown in the warning colour. DesertCity's 30 minutes stay below it and read
        // as still earning.
        Assert.Equal(("2h (max)", "Stopped"), (capital.OfflineTimeText.Text, capital.StatusText.Text));
        Assert.Equal((config.WarningColor, config.WarningColor), (capital.OfflineTimeText.Style.Color, capital.StatusText.Style.Color));
        Assert.StartsWith("30m", desert.OfflineTimeText.Text, StringComparison.Ordinal);
        Assert.Equal((SkiaSharp.SKColors.White, "Earning"), (desert.OfflineTimeText.Style.Color, desert.StatusText.Text));

        // Four hours now exceed the three spent away, so CapitalCity is earning again. The texts
        // written in German must use the new maximum and drop the warning colour.
        _maxIdleSeconds.Value = 4 * 3600;
        world.Localization.SetCurrentLanguageCode("de");
        Assert.Equal("Verdient", capital.StatusText.Text);
        Assert.DoesNotContain("max", capital.OfflineTimeText.Text, StringComparison.Ordinal);
        Assert.Equal(SkiaSharp.SKColors.White, capital.OfflineTimeText.Style.Color);
    }

    /// <summary>
    /// Two hours in seconds. It is reactive so that a test can raise the limit while the panel is
    /// open.
    /// </summary>
    private readonly Foundation.Reactive.Values.ReactiveProperty<double> _maxIdleSeconds = new(7200);
    /// <summary>
    /// Kept in a field because the scheduler binding in Bind reads it later, once the world's
    /// constructor has returned.
    /// </summary>
    private PanelWorld? _world;

    /// <summary>
    /// The language is set before the level loads, so the first texts are English, and the frames
    /// let the panel finish opening before a test reads it.
    /// </summary>
    private PanelWorld Open(CityFixture cities)
    {
        var world = _world = new PanelWorld(scope => Bind(scope, cities));
        world.Localization.SetCurrentLanguageCode("en");
        world.LoadLevel();
        world.Requests.OpenPanel(typeof(CitySelectionPanelView));
        world.Frames(30);
        return world;
    }

    private void Bind(IScopeBuilder scope, CityFixture cities)
    {
        scope.BindInstance<ICityPersistencePool>(cities.Cities);
        scope.BindInstance<ICashPersistencePool>(cities.CashPool);
        scope.BindInstance<IProgressPersistence>(new ProgressPersistence(cities.Section, cities.Cities, cities.Owner));
        // One pool instance serves both interfaces; separate calls to EventCities would give the
        // two sides different objects.
        scope.BindInstance(cities.EventCities()).As<IEventCityPersistencePool>().As<ICurrentEventTheme>();
        scope.Install(new ProgressInstaller());
        scope.Install(new CitiesGameRootInstaller());
        scope.Install(new CitiesGameInstaller());
        scope.BindInstance<ISceneManagementService>(_scenes);
        scope.BindInstance<INextLevelActionService>(_nextLevel);
        scope.Install(new CityInstaller());
        // Bound as a method and not as an instance, since the world is still being built while
        // Bind runs and has no scheduler to offer until the field is set.
        scope.BindMethod<System.Reactive.Concurrency.IScheduler>(_ => _world!.Shell.Scheduler);
        scope.BindInstance<global::Pyrelane.Game.Economy.Offline.IIdleCashOfflineSecondsModel>(new MaxIdle(_maxIdleSeconds));
    }

    /// <summary>
    /// Supplies only the idle maximum. The trigger never fires and the offline seconds stay 0, so
    /// no idle cash panel is prompted from here.
    /// </summary>
    private sealed class MaxIdle(Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> max) : global::Pyrelane.Game.Economy.Offline.IIdleCashOfflineSecondsModel
    {
        public Foundation.Reactive.Values.IReadOnlyReactiveProperty<double> MaxIdleTimeSeconds => max;

        public IObservable<System.Reactive.Unit> TriggerIdleCashPanel => System.Reactive.Linq.Observable.Never<System.Reactive.Unit>();

        public long OfflineSeconds => 0;

        public void ResetIdleSeconds()
        {
        }
    }

    /// <summary>
    /// Holds actions until RunAll, which stands for the arrival of the next level, and so lets a
    /// test check the state in between.
    /// </summary>
    private sealed class NextLevel : INextLevelActionService
    {
        private readonly List<Action> _actions = [];

        public void DoOnNextLevel(Action action) => _actions.Add(action);

        public void RunAll()
        {
            // Runs the actions in the order they were queued and then empties the list, so a
            // second RunAll does not repeat them. An action must not queue another one, because
            // changing the list during the loop throws.
            foreach (var action in _actions)
                action();
            _actions.Clear();
        }
    }
}
