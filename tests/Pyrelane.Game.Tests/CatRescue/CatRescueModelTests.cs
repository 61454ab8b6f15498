/*
 * Drives the cat rescue model through days of play on a virtual clock and checks its button,
 * panel, pot and analytics. A test moves the clock with RunTo, calls Start, collects cats and then
 * reads the model's values and the payloads caught by the bus. The two savegame sections live as
 * long as the fixture, while each Start replaces the scopes, the join flag and the time
 * persistence. A test must therefore read Time or change _canJoin only after the Start it is meant
 * for.
 */
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.CatRescue;
using Pyrelane.Game.CatRescue.Analytics;
using Pyrelane.Game.CatRescue.Config;
using Pyrelane.Game.CatRescue.Persistence;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Progress;
using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Tests.CatRescue;

/// <summary>
/// The cat rescue of one device over a virtual clock, in a zone five hours west of UTC, with a window from 10:00:00
/// to 20:00:00 local time, participation until 18:00:00 and three cats. Each start builds the savegame's and the
/// level's objects afresh over the same stored sections, as a restart of the game does.
/// </summary>
public sealed class CatRescueModelTests : IDisposable
{
    private static readonly CatRescueConfig _config = new(
        MinTotalMainMapUpgrades: 10, RequiredCatCollectionCount: 3, AdMultiplier: 5,
        MaxEventParticipation: new(18, 0, 0), StartEvent: new(10, 0, 0), EndEvent: new(20, 0, 0));

    /// <summary>
    /// Begins at 11:00 UTC, which is 06:00 in the fixture's zone and so four hours before the
    /// window opens.
    /// </summary>
    private readonly HistoricalScheduler _clock = new(new DateTimeOffset(2030, 3, 4, 11, 0, 0, TimeSpan.Zero));
    private readonly FixedTimeZone _zone = new(TimeSpan.FromHours(-5));
    private readonly CatRescueSavegame _rescueSection = new();
    private readonly TimeSavegame _timeSection = new();
    private readonly Bus _bus = new();
    /// <summary>
    /// Both scopes exist from the beginning because the first Start already disposes them through
    /// Quit.
    /// </summary>
    private Disposer _savegameScope = new(new RecordingLogger(), DisposerType.Savegame);
    private Disposer _levelScope = new(new RecordingLogger(), DisposerType.Level);
    private ReactiveProperty<bool> _canJoin = new(true);
    private ITimePersistence? _time;

    public void Dispose() => Quit();

    /// <summary>
    /// Is null until Level has run, so it may be read only after a Start.
    /// </summary>
    private ITimePersistence Time => _time!;

    /// <summary>Ends the game: the level and the savegame's objects go, the stored sections stay.</summary>
    private void Quit()
    {
        // The level goes first because its model works on persistence objects that belong to the
        // savegame scope. A test may call Quit itself and then Start or Dispose, so both scopes
        // get disposed more than once.
        _levelScope.Dispose();
        _savegameScope.Dispose();
    }

    /// <summary>Starts the game: a new savegame scope and a new level over the stored sections.</summary>
    private CatRescueModel Start(bool joinedAlready = true, CityId city = CityId.IdleCity)
    {
        Quit();
        _savegameScope = new Disposer(new RecordingLogger(), DisposerType.Savegame);
        // Building the clock also records the zone's offset in the time section if none is stored
        // yet, which is why a later start keeps the first offset.
        var clock = new LocalTimeModel(_clock, _timeSection, _zone);
        // The lambda reads the _savegameScope field when a persistence is made, not here, so the
        // field must already hold the new scope.
        var times = new TimePersistencePool(_timeSection, clock, new Factory<TimeSavegame, TimePersistence>(
            (c, s) => new TimePersistence(c, s, clock, _savegameScope)));
        var rescues = new CatRescuePersistencePool(_rescueSection, new Factory<CatRescueSavegame, CatRescuePersistence>(
            (c, s) => new CatRescuePersistence(c, s, _savegameScope)));
        return Level(clock, times, rescues, joinedAlready, city);
    }

    private CatRescueModel Level(
        ILocalTimeModel clock, ITimePersistencePool times, ICatRescuePersistencePool rescues, bool joinedAlready, CityId city)
    {
        _levelScope = new Disposer(new RecordingLogger(), DisposerType.Level);
        // A fresh flag per level. With joinedAlready false the activation also reports a first
        // opening, and the test raises the flag later to let the city join.
        _canJoin = new ReactiveProperty<bool>(joinedAlready);
        var model = new CatRescueModel(
            new City(city), new Activation(_canJoin, !joinedAlready), _config, clock, rescues, times,
            new CatRescuePayLoadFactory(clock), Transactions, Analytics(), _clock, _levelScope);
        // Initialize has to follow construction and runs at the clock's present time, so a test
        // sets the hour before it calls Start.
        model.Initialize();
        _time = times.GetPersistence(city);
        return model;
    }

    /// <summary>Moves the device clock to a local time of March 2030 on the fixture's zone, running what falls due on the way.</summary>
    private void RunTo(int day, int hour, int minute = 0, int second = 0)
    {
        // Local 12:00 becomes 17:00 UTC here. AdvanceTo throws for a time before the clock's own,
        // so the times within one test must ascend.
        var target = new DateTimeOffset(2030, 3, day, hour, minute, second, TimeSpan.FromHours(-5));
        _clock.AdvanceTo(target);
    }

    private static void Collect(ICatRescueModel model, int cats, double cash = 100)
    {
        for (var i = 0; i < cats; i++)
            model.HandleCollectCat(cash, ClickableEventType.CatInTree);
    }

    /// <summary>
    /// Built anew at each read, in publishing order. The economy transaction is filtered out and
    /// has to be looked up on the bus itself.
    /// </summary>
    private List<ICatRescueEventPayload> _reports => [.. _bus.Published.OfType<ICatRescueEventPayload>()];

    /// <summary>
    /// A window from 22 to 2 wraps: 23:30 and 01:00 are inside and 12:00 is outside. From 7 to 7
    /// even 03:00 is inside, since equal ends mean the whole day.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 20, 0, true)]
    [InlineData(10, 20, 9, 59, false)]
    [InlineData(22, 2, 23, 30, true)]
    [InlineData(22, 2, 1, 0, true)]
    [InlineData(22, 2, 12, 0, false)]
    [InlineData(7, 7, 3, 0, true)]
    public void The_window_includes_both_ends_runs_over_midnight_when_it_wraps_and_all_day_when_it_starts_where_it_ends(
        int start, int end, int hour, int minute, bool open) =>
        Assert.Equal(open, CatRescueModel.IsCurrentTimeInRange(new TimeSpan(hour, minute, 0), TimeSpan.FromHours(start), TimeSpan.FromHours(end)));

    [Fact]
    public void The_days_first_start_in_the_window_opens_it_and_the_pot_fills_with_cats_only_up_to_the_count()
    {
        RunTo(4, 12);
        var model = Start();

        Assert.Equal(-5, _timeSection.CurrentTimeZone);
        Assert.True(model.ShowBubble.Value);
        Assert.True(model.ShowPanel.Value);
        Assert.Equal(1, Time.SessionCount.Value);
        // Other street events bring neither a cat nor cash: either 500 would show up in the 240
        // expected below.
        model.HandleCollectCat(500, ClickableEventType.TreeOnFire);
        model.HandleCollectCat(500, ClickableEventType.BrokenHydrant);
        Collect(model, 2, cash: 100);
        // Two of the three cats are in, and single cats are not reported.
        Assert.Empty(_reports);
        RunTo(4, 12, 0, 30);
        // The third cat completes the count and adds 40. The fourth is over the count and adds
        // nothing, so the pot is 2 × 100 + 40 = 240.
        Collect(model, 2, cash: 40);

        Assert.Equal(3, model.CatCollectedAmount.Value);
        Assert.Equal(240, model.RewardAmount);
        var completed = Assert.Single(_reports);
        Assert.Equal("Cat Rescue Completed", completed.GetEventName());
        Assert.Equal("3/4/2030", completed.Context["EventDay"]);
        // The 30 seconds between the two rounds prove that the report carries the time of the
        // completing cat in local time.
        Assert.Equal(new DateTimeOffset(2030, 3, 4, 12, 0, 30, TimeSpan.FromHours(-5)), completed.EventTimestamp);

        // 1200 is the pot of 240 times the multiplier of 5. The caller does that multiplication,
        // and the model books the amount it is given.
        model.Reward(1200, isAdWatchedForRewardMultiplier: true);
        Assert.True(model.ReceivedReward.Value);
        Assert.False(model.ShowBubble.Value);
        Assert.Equal("Cat Rescue Reward", _reports[^1].GetEventName());
        Assert.Equal("True", _reports[^1].Context["IsAdWatchedForRewardMultiplier"]);
        // The transaction is published after the reward report, so it is the last payload on the
        // bus.
        var transaction = Assert.IsType<EconomyTransactionPayload>(_bus.Published[^1]);
        Assert.Equal("CatRescueReward", transaction.Source);
        Assert.Equal(1200, Assert.Single(transaction.Received).Amount);
    }

    [Fact]
    public void Later_starts_of_the_day_show_the_button_again_without_a_reset_until_the_pot_is_taken()
    {
        RunTo(4, 11);
        Collect(Start(), 2);
        // 19:00 is past the participation limit of 18:00, but the day was already joined at 11:00,
        // so the limit no longer matters.
        RunTo(4, 19);

        var again = Start();
        Assert.True(again.ShowBubble.Value);
        // The panel opens by itself only on the day's first start; the button returns on later
        // ones.
        Assert.False(again.ShowPanel.Value);
        Assert.Equal(2, again.CatCollectedAmount.Value);
        Assert.Equal(2, Time.SessionCount.Value);
        // The pot was left at two of three cats, so one progress report and no completion has been
        // sent by now.
        Assert.Equal("Cat Rescue Progress", Assert.Single(_reports).GetEventName());

        // The cat count carried over, so one more cat fills the pot to 3 × 100 = 300.
        Collect(again, 1);
        again.Reward(300, isAdWatchedForRewardMultiplier: false);
        // A third start on the same day, after the pot was taken, shows no button although 19:00
        // is still inside the window.
        Assert.False(Start().ShowBubble.Value);
    }

    [Fact]
    public void A_first_start_after_the_participation_limit_shows_nothing_that_day_even_inside_the_window()
    {
        // 18:30 lies after the participation limit and before the window's end at 20:00, so only
        // the limit can keep the button away.
        RunTo(4, 18, 30);
        Assert.False(Start().ShowBubble.Value);
        RunTo(4, 19);
        Assert.False(Start().ShowBubble.Value);

        // Ends the game before the clock moves on, so no old model is alive when 10:00 passes and
        // the next day is opened by the new start alone.
        Quit();
        RunTo(5, 10, 30);
        var nextDay = Start();
        Assert.True(nextDay.ShowBubble.Value);
        Assert.True(nextDay.ShowPanel.Value);
    }

    [Fact]
    public void The_window_opens_and_closes_once_when_the_clock_passes_it_even_with_no_tick_in_that_second()
    {
        RunTo(4, 8);
        var model = Start();
        Assert.False(model.ShowBubble.Value);
        var opened = 0;
        // Counts only the true values, so a repeated opening would raise the count while a false
        // adds nothing.
        model.ShowPanel.Subscribe(show => opened += show ? 1 : 0);

        // Minimised over the opening: the first tick after it comes 30 s late.
        _clock.AdvanceTo(new DateTimeOffset(2030, 3, 4, 9, 59, 59, 500, TimeSpan.FromHours(-5)));
        _clock.AdvanceBy(TimeSpan.FromSeconds(0.4));
        // Sleep moves the clock from 09:59:59.9 to 10:00:29.9 without running what falls due; the
        // advance after it runs the overdue work. The opening thus has to be noticed from a time
        // already past 10:00:00.
        _clock.Sleep(TimeSpan.FromSeconds(30));
        _clock.AdvanceBy(TimeSpan.FromSeconds(1));
        Assert.True(model.ShowBubble.Value);
        Assert.Equal(1, opened);
        Collect(model, 1);

        // Passes the end at 20:00:00 with the level still running. Closing hides the button and
        // reports the single cat as progress.
        RunTo(4, 20, 0, 5);
        Assert.True(model.EndEvent.Value);
        Assert.False(model.ShowBubble.Value);
        Assert.Equal(1, opened);
        Assert.Equal("Cat Rescue Progress", _reports[^1].GetEventName());
        Assert.Equal("1", _reports[^1].Context["CollectedCatAmount"]);
    }

    [Fact]
    public void A_city_that_reaches_the_count_during_the_level_opens_its_first_day_without_touching_the_stored_pot()
    {
        RunTo(4, 12);
        // Stores a pot with one cat and 70 in cash, as if left by an earlier session, so that a
        // reset would be noticed.
        _rescueSection.CollectedCatAmount[CityId.IdleCity] = 1;
        _rescueSection.RewardAmount[CityId.IdleCity] = 70;
        _rescueSection.ReceivedReward[CityId.IdleCity] = false;
        var model = Start(joinedAlready: false);
        // The city has not joined yet, so this cat is ignored: the count stays at 1 and its 100
        // never reaches the pot.
        Collect(model, 1);
        Assert.False(model.ShowBubble.Value);
        Assert.Equal(1, model.CatCollectedAmount.Value);

        // Joining while the level runs opens the event at once, because 12:00 is inside the window
        // and before the limit.
        _canJoin.Value = true;
        Assert.True(model.ShowBubble.Value);
        Assert.True(model.ShowPanel.Value);
        Assert.Equal(70, model.RewardAmount);
    }

    [Fact]
    public void The_offset_is_recorded_once_in_whole_hours_and_a_later_change_of_zone_keeps_the_window_on_the_old_clock()
    {
        _zone.Offset = new TimeSpan(5, 30, 0);
        _ = new LocalTimeModel(_clock, _timeSection, _zone);
        // The half hour of +5:30 is dropped, leaving 5.
        Assert.Equal(5, _timeSection.CurrentTimeZone);
        _zone.Offset = TimeSpan.FromHours(-8);
        // The clock stands at 11:00 UTC, and the recorded 5 hours give 16:00. The new offset of -8
        // would have given 03:00.
        Assert.Equal(new DateTime(2030, 3, 4, 16, 0, 0), new LocalTimeModel(_clock, _timeSection, _zone).TimeNow);
    }

    private sealed class City(CityId id) : IActiveCityIdProvider
    {
        public CityId ActiveCityId => id;
    }

    private sealed class Activation(ReactiveProperty<bool> canJoin, bool firstOpen) : ICatRescueActivationModel
    {
        public IReadOnlyReactiveProperty<bool> CanJoinEvent => canJoin;

        public bool IsFirstOpenEvent => firstOpen;
    }

    private sealed class Factory<TSection, T>(Func<CityId, TSection, T> make) : IFactory<CityId, TSection, T>
    {
        public T Create(CityId arg1, TSection arg2) => make(arg1, arg2);
    }

    private static EconomyTransactionPayloadFactory Transactions => new(new PayloadContextFactory(), null!);

    /// <summary>
    /// A method rather than a field because it must take the level scope just created, so Level
    /// calls it only after replacing that scope.
    /// </summary>
    private DataSdkAnalytics Analytics() => new(_bus, Transactions, new UiInteractionEventBus(_levelScope), _levelScope);

    /// <summary>The analytics bus as the data platform hears it.</summary>
    private sealed class Bus : IAnalyticsBus
    {
        public List<IDataPlatformPayload> Published { get; } = [];

        public void Publish(IDataPlatformPayload payload) => Published.Add(payload);

        /// <summary>
        /// No test here expects a marketing milestone, so one that is published fails loudly
        /// instead of being lost.
        /// </summary>
        public void Publish(Game.Analytics.MilestoneEvents.IMarketingProgressionMilestoneEvent marketingEvent) => throw new NotSupportedException();
    }
}
