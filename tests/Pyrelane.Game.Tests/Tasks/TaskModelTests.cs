/*
 * Checks the task system without running the game: how table rows become an index of tasks and
 * rewards, how a city's three slots are stored and given their next task, how the cash and
 * fire-emergency goals count, and when a claim goes through. The Data and Persistence helpers
 * build the real importer and persistence, while the nested classes stand in for clock, city,
 * items and slots. xUnit creates a new instance of the class for each test, so the clock, session
 * savegame and disposer held in the fields start fresh, and the objects built within one test
 * share them.
 */
using System.Reactive;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Stations;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Tables.CityTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shell;
using Pyrelane.Game.Shell.Sessions;
using Pyrelane.Game.Tasks;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;

namespace Pyrelane.Game.Tests.Tasks;

/// <summary>The task tables' index, the task section's slots, the choice of a slot's next task, counting and claiming.</summary>
public sealed class TaskModelTests : IDisposable
{
    private readonly Disposer _disposer = new(new RecordingLogger(), DisposerType.Level);
    private readonly Clock _clock = new();
    private readonly SessionSavegame _session = new();

    public void Dispose() => _disposer.Dispose();

    [Fact]
    public void The_index_orders_keys_by_group_then_number_and_keeps_groups_in_table_order()
    {
        // These rows tell the two orders apart: the keys come out sorted by group and number,
        // while the station ids keep the order in which the groups first appear, so 2 stays ahead
        // of 1.
        var data = Data((2, 1), (1, 2), (1, 1));
        Assert.Equal([new TaskKey(1, 1), new TaskKey(1, 2), new TaskKey(2, 1)], data.TaskKeys);
        Assert.Equal([2, 1], data.OrderedFireStationIds);
        Assert.Equal(2, data.NumberOfTasks[1]);
        Assert.Equal(1, data.NumberOfTasks[2]);
    }

    [Fact]
    public void A_task_is_rewarded_by_the_reward_row_its_reward_id_names_and_repeated_keys_fail()
    {
        var rewards = new TaskRewardsEntity();
        // The values are group, number, reward id, item id and amount. Task (1, 1) gets reward id
        // 7 and ten of item 1301, which StubItems calls Cash; task (1, 2) gets item 400, which it
        // calls Gems.
        rewards.Fill([new TaskRewardsEntity.Param(1, 1, 7, 1301, 10), new TaskRewardsEntity.Param(1, 2, 3, 400, 5)]);
        var data = new TasksImporter(Tasks((1, 1), (1, 2)), rewards, new StubItems());
        Assert.Equal(7, data.GetTaskRewardId(new TaskKey(1, 1)));
        Assert.Equal((10, GameItemType.Cash), (data.GetTaskReward(new TaskKey(1, 1)).Amount, data.GetTaskReward(new TaskKey(1, 1)).GameItemType));
        Assert.Equal(GameItemType.Gems, data.GetTaskReward(new TaskKey(1, 2)).GameItemType);
        // A second lookup must give the same object, so rewards are held per key and not built
        // anew on each call.
        Assert.Same(data.GetTaskReward(new TaskKey(1, 1)), data.GetTaskReward(new TaskKey(1, 1)));
        // The repeated key fails while the data is being built, before any lookup, whereas an
        // unknown key fails only when it is asked for.
        Assert.Throws<ArgumentException>(() => Data((1, 1), (1, 1)));
        Assert.Throws<KeyNotFoundException>(() => data.GetTaskActionDto(new TaskKey(3, 3)));
    }

    [Fact]
    public void Each_city_keeps_its_own_slots_and_sees_only_its_own_collected_tasks()
    {
        var section = new TaskSavegame();
        var persistence = Persistence(section);
        // No Reset has run yet, and the first slot list already has its three entries.
        Assert.Equal(3, section.ActiveTasks[0].Count);
        // Reset selects the city whose lists ActiveTasks and CompletedTasks show, so it has to
        // come before reads and writes meant for that city.
        persistence.Reset(CityId.IdleCity);
        Assert.Equal([1, 2, 3], persistence.ActiveTasks.Select(a => a.TaskSlot.Value));
        persistence.ActiveTasks[0].UpdateTaskKey(new TaskKey(1, 4));
        persistence.CompleteTask(new TaskKey(1, 1));
        // The repeat is not dropped: the list of collected tasks keeps duplicates, and the check
        // after switching back expects the key twice.
        persistence.CompleteTask(new TaskKey(1, 1));

        persistence.Reset(CityId.CapitalCity);
        Assert.Empty(persistence.CompletedTasks);
        persistence.Reset(CityId.IdleCity);
        Assert.Equal([new TaskKey(1, 1), new TaskKey(1, 1)], persistence.CompletedTasks);
        Assert.Equal(new TaskKey(1, 4), persistence.ActiveTasks[0].TaskKey);
        // Coming back to a city must reuse its stored slots; if Reset appended new ones, this list
        // would grow past three.
        Assert.Equal(3, section.ActiveTasks[0].Count);
    }

    /// <summary>
    /// Halves go to the even neighbour: 90.5 gives 90, where rounding halves up would give 91, and
    /// 91.5 gives 92. The -3 row puts the clock before the start, and the result stays negative
    /// instead of being held at 0.
    /// </summary>
    [Theory]
    [InlineData(90.5, 90)]
    [InlineData(91.5, 92)]
    [InlineData(-3, -3)]
    public void Seconds_since_a_start_round_to_the_even_whole_number(double ago, double seconds)
    {
        // Create stamps the start with the clock's present time, so the record has to exist before
        // the clock is moved. The slot then measures from that stamp to the moved time.
        var record = new TaskActionSavegameFactory(new SessionPersistence(_session), _clock).Create(1);
        _clock.Now = _clock.Now.AddSeconds(ago);
        var slot = new TaskActionPersistence(record, new SessionPersistence(_session), _clock, _disposer);
        Assert.Equal(seconds, slot.SecondsToStart);
    }

    [Fact]
    public void A_task_completed_before_any_play_time_was_counted_stays_completed()
    {
        // A completion time copied straight from this counter would be 0, which could not be told
        // from a field that was never written. The check at the end therefore asks for a value
        // other than 0.
        _session.OverallPlayTimeTicks = 0;
        var record = new TaskActionSavegameFactory(new SessionPersistence(_session), _clock).Create(1);
        var slot = new TaskActionPersistence(record, new SessionPersistence(_session), _clock, _disposer);

        slot.CompleteTask();

        Assert.NotEqual(0, slot.TaskCompletedPlaytimeTicks);
    }

    /// <summary>
    /// Groups 1, 2 and 3 belong to the stations of the same id and have 10, 5 and 5 tasks. In the
    /// second row (1, 1) to (1, 7) are collected and (1, 8) and (2, 1) are open, so (1, 9) comes
    /// next. In the third the others hold (1, 8) and (1, 9), and the choice moves to (2, 1). In the
    /// fourth (1, 10) is still free, yet (2, 2) is expected; in the fifth, with both others in
    /// group 2, it is (1, 10).
    /// </summary>
    public static TheoryData<int, int, int[], (int, int)[], (int, int)?> Choices() => new()
    {
        // unlocked stations, collected of group 1 (of 10), the groups of the other two slots' open tasks, expected
        { 1, 0, [1, 1], [], (1, 3) },
        { 2, 7, [1, 2], [], (1, 9) },
        { 2, 7, [1, 1], [], (2, 1) },
        { 2, 8, [1, 2], [], (2, 2) },
        { 2, 9, [2, 2], [], (1, 10) },
        { 3, 0, [1, 3], [], (2, 1) },
        { 3, 0, [1, 2], [(3, 1)], (3, 2) },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void A_new_task_comes_from_the_group_the_station_rules_name(
        int unlocked, int collected, int[] openGroups, (int, int)[] alsoOpen, (int, int)? expected)
    {
        // The keys of groups 2 and 3 are interleaved here, which does no harm because the index
        // sorts them.
        var keys = Enumerable.Range(1, 10).Select(i => (1, i)).Concat(Enumerable.Range(1, 5).SelectMany(i => new[] { (2, i), (3, i) }));
        var data = Data([.. keys]);
        var section = new TaskSavegame { ActiveCityId = CityId.IdleCity };
        var persistence = Persistence(section);
        for (var i = 1; i <= collected; i++)
            persistence.CompleteTask(new TaskKey(1, i));
        // Holds the next free number of each group. With seven collected, the first open task of
        // group 1 is (1, 8), and the increment after use makes a second one (1, 9).
        var next = new Dictionary<int, int> { [1] = collected + 1, [2] = 1, [3] = 1 };
        // Filling starts at index 1, which leaves the first slot for the choice under test.
        foreach (var (group, i) in openGroups.Select((g, i) => (g, i)))
            persistence.ActiveTasks[i + 1].UpdateTaskKey(new TaskKey(group, next[group]++));
        // Despite the parameter's name these keys are marked as collected and take up no slot. In
        // the last row (3, 1) is collected this way, so (3, 2) is the task expected from group 3.
        foreach (var key in alsoOpen)
            persistence.CompleteTask(key);
        // A slot keeps a task that is still good. The key (9, 9) is not in the table, so this slot
        // has nothing to keep and a new task must be chosen.
        persistence.ActiveTasks[0].UpdateTaskKey(new TaskKey(9, 9));

        var choice = new TaskActivationModel(persistence, data, new City(unlocked)).GetNextTask(persistence.ActiveTasks[0]);
        // A row with null would expect an empty Optional; the rows listed above all name a task.
        Assert.Equal(expected is { } e ? Optional.Of(new TaskKey(e.Item1, e.Item2)) : Optional.Empty<TaskKey>(), choice);
    }

    [Fact]
    public void A_slot_keeps_its_task_unless_an_earlier_slot_holds_it_or_it_was_collected()
    {
        var data = Data((1, 1), (1, 2), (1, 3), (1, 4));
        var persistence = Persistence(new TaskSavegame { ActiveCityId = CityId.IdleCity });
        var activation = new TaskActivationModel(persistence, data, new City(1));
        persistence.ActiveTasks[0].UpdateTaskKey(new TaskKey(1, 2));
        persistence.ActiveTasks[1].UpdateTaskKey(new TaskKey(1, 2));
        // Both slots hold (1, 2). The earlier one keeps it; for the later one it counts as taken,
        // so the lowest free number, (1, 1), is chosen.
        Assert.Equal(Optional.Of(new TaskKey(1, 2)), activation.GetNextTask(persistence.ActiveTasks[0]));
        Assert.Equal(Optional.Of(new TaskKey(1, 1)), activation.GetNextTask(persistence.ActiveTasks[1]));
        persistence.CompleteTask(new TaskKey(1, 2));
        // GetNextTask only answers and does not write to the slot: (1, 1) was just named for the
        // second slot, yet it is still free for the first one once (1, 2) is collected.
        Assert.Equal(Optional.Of(new TaskKey(1, 1)), activation.GetNextTask(persistence.ActiveTasks[0]));
    }

    [Fact]
    public void Earning_counts_only_rises_of_the_cash_and_the_store_keeps_all_of_them()
    {
        var cash = new CashSavegame { Cash = { [(int)CityId.IdleCity] = 500 } };
        var wallet = new CashPersistence(CityId.IdleCity, cash, _disposer);
        var store = Persistence(new TaskSavegame()).ActiveTasks[0];
        var action = new EarnCashTaskActionModel(1000, store, wallet, _disposer);
        // The wallet goes from 500 to 800, 300 and 1100. Only the rises of 300 and 800 count, so
        // the store ends at 1100 while Current stops at the required 1000. The 500 present when
        // the action was built counts for nothing.
        wallet.Add(300);
        Assert.Equal(300, action.Current.Value);
        Assert.True(wallet.TryDeduct(500));
        Assert.Equal(300, action.Current.Value);
        wallet.Add(800);
        Assert.Equal(1000, action.Current.Value);
        Assert.True(action.IsCompleted.Value);
        Assert.Equal(1100, store.Current.Value);
        // This goal has no panel to lead to, so Focus throws, unlike the fire-emergency goal,
        // which reports CanFocus and opens one.
        Assert.Throws<InvalidOperationException>(action.Focus);
    }

    [Fact]
    public void Resolving_counts_every_level_won_across_the_daily_reset_and_go_there_opens_the_fire_emergency_panel()
    {
        var day = new FireEmergencyPersistence(
            new FireEmergencySavegame { CurrentLevel = 4 }, new NoSlots(), _disposer);
        day.Initialize();
        var store = Persistence(new TaskSavegame()).ActiveTasks[0];
        var panels = new Game.Shell.Panels.OpenPanelService();
        var opened = 0;
        panels.ObservePanelOpen(typeof(FireEmergencyPanelView)).Subscribe(_ => opened++);
        var action = new ResolveFireEmergencyTaskActionModel(4, store, day, panels, _disposer);
        // The day already stands at level 4, but counting starts from the level found when the
        // action is built.
        Assert.Equal(0, action.Current.Value);

        // Going from 4 to 6 adds two. The fall to 1, as a daily reset makes it, adds and removes
        // nothing and becomes the new base. The steps to 2 and 3 then add two more, which reaches
        // the required four.
        day.CurrentLevel.Value = 6;
        day.CurrentLevel.Value = 1;
        Assert.Equal(2, action.Current.Value);
        day.CurrentLevel.Value = 2;
        day.CurrentLevel.Value = 3;
        Assert.Equal(4, action.Current.Value);
        Assert.True(action.IsCompleted.Value);

        Assert.True(action.CanFocus);
        action.Focus();
        Assert.Equal(1, opened);
    }

    [Fact]
    public void Claiming_collects_only_a_completed_task_and_flies_its_reward_first()
    {
        // The flight callback and Slot.Collect write to the same list, so the order of the two can
        // be compared.
        var events = new List<string>();
        var open = new Slot(completed: false, events);
        // An unfinished task makes Claim return false without calling either the callback or
        // Collect.
        Assert.False(TaskDetailsPanelController.Claim(open, _ => events.Add("fly")));
        Assert.Empty(events);

        var done = new Slot(completed: true, events);
        Assert.True(TaskDetailsPanelController.Claim(done, _ => events.Add("fly")));
        Assert.Equal(["fly", "collect"], events);
    }

    [Fact]
    public void The_row_shares_its_width_among_the_slots_and_centres_them()
    {
        // The two gaps are taken off before sharing: (600 - 2 * 20) / 3 = 186.67. For a row of
        // 2000 the same sum gives 653.33, which the maximum of 250 cuts down.
        var width = TaskSlotsDisplayView.GetSlotWidth(600, 3, 250, 20);
        Assert.Equal(186.67f, width, 0.01f);
        // Slots are numbered from 1 and offsets are measured from the middle of the row. One step
        // is the width plus the gap, 186.67 + 20 = 206.67, so slot 2 of 3 lies at 0.
        Assert.Equal([-206.67f, 0, 206.67f], [.. new[] { 1, 2, 3 }.Select(k => MathF.Round(TaskSlotsDisplayView.GetSlotOffset(k, 3, width, 20), 2))]);
        Assert.Equal(250, TaskSlotsDisplayView.GetSlotWidth(2000, 3, 250, 20));
    }

    /// <summary>
    /// Callers choose only the savegame section; the clock and session savegame are the test's own,
    /// and both factories get the same SessionPersistence as the result.
    /// </summary>
    private TaskPersistence Persistence(TaskSavegame section)
    {
        var session = new SessionPersistence(_session);
        return new TaskPersistence(section, new TaskActionPersistence.Factory(session, _clock), new TaskActionSavegameFactory(session, _clock),
            session, TaskSystemConfig.Shipped, _clock, _disposer);
    }

    /// <summary>
    /// Gives each key a reward row of ten of item 1301, with the key's number as its reward id. The
    /// rows keep the order of the arguments, which the index test relies on.
    /// </summary>
    private static TasksImporter Data(params (int Group, int Id)[] keys)
    {
        var rewards = new TaskRewardsEntity();
        rewards.Fill([.. keys.Select(k => new TaskRewardsEntity.Param(k.Group, k.Id, k.Id, 1301, 10))]);
        return new TasksImporter(Tasks(keys), rewards, new StubItems());
    }

    private static TasksEntity Tasks(params (int Group, int Id)[] keys)
    {
        var tasks = new TasksEntity();
        // Only the key varies between rows; its group also fills the fourth value, and the rest
        // are the same constants for each task.
        tasks.Fill([.. keys.Select(k => new TasksEntity.Param(k.Group, k.Id, 1, k.Group, 1, 0, 0, 1, 1, 0, 100))]);
        return tasks;
    }

    /// <summary>A wall clock that only moves when told.</summary>
    /// <summary>A fire-emergency day stored without chest slots.</summary>
    private sealed class NoSlots : Foundation.Scopes.IFactory<FireEmergencyChestSlotSavegame, FireEmergencyChestSlotPersistence>
    {
        /// <summary>
        /// Reached only if the stored day holds a chest slot; throwing turns that into a failed
        /// test.
        /// </summary>
        public FireEmergencyChestSlotPersistence Create(FireEmergencyChestSlotSavegame arg) =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// Serves only to tell the time: the Schedule overloads throw, so code under test may read Now
    /// but cannot queue work here. The fixed start keeps results the same on each run.
    /// </summary>
    private sealed class Clock : IScheduler
    {
        public DateTimeOffset Now { get; set; } = new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);

        public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) => throw new NotSupportedException();

        public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action) =>
            throw new NotSupportedException();

        public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
            throw new NotSupportedException();
    }

    /// <summary>A city of three stations of which the first <c>unlocked</c> are unlocked.</summary>
    private sealed class City(int unlocked) : ICityModel
    {
        /// <summary>
        /// With unlocked = 2, stations 1 and 2 are open and station 3 is locked.
        /// </summary>
        private readonly List<Station> _stations = [.. Enumerable.Range(1, 3).Select(i => new Station(i, i <= unlocked))];

        public CityId CityId => CityId.IdleCity;

        public IEnumerable<ICityFireStation> FireStations => _stations;

        public IEnumerable<int> FireStationIds => _stations.Select(static s => s.FireStationId);

        /// <summary>
        /// Stations open in order from 1, so the highest open id and the number of open stations
        /// are the same figure.
        /// </summary>
        public IReadOnlyReactiveProperty<int> HighestUnlockedFireStationId { get; } = new ReactiveProperty<int>(unlocked);

        public IReadOnlyReactiveProperty<int> NumberOfUnlockedFireStations { get; } = new ReactiveProperty<int>(unlocked);

        /// <summary>
        /// Ids start at 1 and the list at 0; an id outside 1 to 3 makes the list's indexer throw.
        /// </summary>
        public ICityFireStation GetFireStation(int fireStationId) => _stations[fireStationId - 1];

        public bool HasFireStation(int fireStationId) => fireStationId is >= 1 and <= 3;

        private sealed record Station(int FireStationId, bool Open) : ICityFireStation
        {
            public IReadOnlyReactiveProperty<AreaUnlockState> UnlockState { get; } =
                new ReactiveProperty<AreaUnlockState>(Open ? AreaUnlockState.Unlocked : AreaUnlockState.Locked);
        }
    }

    private sealed class StubItems : IGameItemData<GameItemType>
    {
        public IReadOnlyList<int> ItemIds => [400, 1301];

        /// <summary>
        /// Any id other than 400 counts as Cash, including ids missing from ItemIds, so a wrong id
        /// in a test row does not fail here.
        /// </summary>
        public GameItemType GetItemType(int itemId) => itemId == 400 ? GameItemType.Gems : GameItemType.Cash;

        public int GetItemSubType(int itemId) => 0;
    }

    /// <summary>A slot whose action is done or not, noting its collection.</summary>
    private sealed class Slot(bool completed, List<string> events) : ITaskModel
    {
        public IReactiveProperty<IOptional<TaskKey>> TaskKey { get; } = new ReactiveProperty<IOptional<TaskKey>>(Optional.Of(new TaskKey(1, 1)));

        public IReadOnlyReactiveProperty<IOptional<ITaskActionModel>> ActionModel { get; } =
            new ReactiveProperty<IOptional<ITaskActionModel>>(Optional.Of<ITaskActionModel>(new Done(completed)));

        public IReadOnlyReactiveProperty<IOptional<IRewardItem<GameItemType>>> TaskRewardDto { get; } =
            new ReactiveProperty<IOptional<IRewardItem<GameItemType>>>(
                Optional.Of<IRewardItem<GameItemType>>(new RewardItem(1301, 10, new StubItems())));

        public IReadOnlyReactiveProperty<int> TaskSlot { get; } = new ReactiveProperty<int>(1);

        /// <summary>
        /// The three streams stay silent, so what Claim does to a slot shows only through Collect.
        /// </summary>
        public IObservable<Unit> OnTaskCompleted => System.Reactive.Linq.Observable.Never<Unit>();

        public IObservable<TaskKey> OnTaskRewardCollected => System.Reactive.Linq.Observable.Never<TaskKey>();

        public IObservable<Unit> OnCalculateTaskSlot => System.Reactive.Linq.Observable.Never<Unit>();

        public void Collect() => events.Add("collect");

        public bool Offer() => false;

        public void UpdateTaskSlot(int taskSlot)
        {
        }

        public string GetTaskDescription(TaskKey taskKey, bool forTracking) => string.Empty;
    }

    /// <summary>
    /// The flag sets the figures together: done means 1 of 1 with full progress, not done means 0
    /// of 1 with none.
    /// </summary>
    private sealed class Done(bool completed) : ITaskActionModel
    {
        public double RequiredValue => 1;

        public IReadOnlyReactiveProperty<double> Current { get; } = new ReactiveProperty<double>(completed ? 1 : 0);

        public IReadOnlyReactiveProperty<float> Progress { get; } = new ReactiveProperty<float>(completed ? 1 : 0);

        public IReadOnlyReactiveProperty<bool> IsCompleted { get; } = new ReactiveProperty<bool>(completed);

        public bool CanFocus => true;

        public bool ShouldShowProgress => true;

        public void Focus()
        {
        }
    }
}
