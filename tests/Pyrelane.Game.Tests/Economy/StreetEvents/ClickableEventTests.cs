using System.Numerics;
using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Utilities;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.Economy.StreetEvents;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tests.Economy.StreetEvents;

/// <summary>
/// Street events over a virtual clock: the first comes up 20 s after they unlock, then one every 30 s, at most two
/// waiting; an event left 30 units behind the screen's centre goes after 20 s; a resolve takes 5 s. Every spot shows
/// well in the window unless a test puts it at the edge.
/// </summary>
public sealed class ClickableEventTests : IDisposable
{
    private static readonly ClickableEventsConfig _config = ClickableEventsConfig.Shipped with { Spots = [] };

    private readonly HistoricalScheduler _clock = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly Disposer _owner = new(new RecordingLogger(), DisposerType.Level);
    private readonly ReactiveProperty<bool> _unlocked = new(false);
    private readonly Camera _camera = new();
    private readonly FixedProfit _profit = new();
    private readonly CashPersistence _cash;
    private readonly ClickableEventModelPool _pool;
    private double _random = 0.5;

    public ClickableEventTests()
    {
        _cash = new CashPersistence(CityId.IdleCity, new CashSavegame { Cash = { [(int)CityId.IdleCity] = 100 } }, _owner);
        var factory = new ClickableEventModel.Factory(_config, new FixedRandom(this), _cash, _profit, _camera, _clock, _owner);
        _pool = new ClickableEventModelPool(factory, new Unlock(_unlocked), _config, _camera, _clock, _owner);
        _pool.Initialize();
    }

    public void Dispose() => _owner.Dispose();

    [Theory]
    [InlineData(0.5, 1000, 1000, 1000, 1100)]
    [InlineData(0.0, 1000, 1000, 500, 600)]
    // A city at a loss is paid on a tenth of its income: a street event never takes.
    [InlineData(0.5, -5000, 3000, 300, 400)]
    [InlineData(0.5, -5000, 0, 0, 100)]
    public void A_tap_pays_a_random_share_of_the_hourly_profit_into_cash_and_never_takes(double r, double profit, double income, double pays, double cash)
    {
        _random = r;
        _profit.Hourly.Value = profit;
        _profit.HourlyIncome.Value = income;
        var model = Spot(Vector3.Zero);
        var paid = new List<double>();
        model.OnCashRewarded.Subscribe(paid.Add);

        model.Resolve(ClickableEventType.CatInTree);
        Assert.Equal(pays, Assert.Single(paid), 9);
        Assert.Equal(cash, _cash.Cash.Value, 9);
        Assert.Equal(ClickableEventState.Resolving, model.State.Value);
        Advance(5);
        Assert.Equal(ClickableEventState.Inactive, model.State.Value);
    }

    [Fact]
    public void Nothing_comes_up_before_the_unlock_then_the_nearest_waiting_spots_do_up_to_the_limit()
    {
        var far = Spot(new Vector3(20, 0, 0));
        var near = Spot(new Vector3(3, 0, 0));
        var tie = Spot(new Vector3(-3, 0, 0));
        Advance(100);
        Assert.All(_pool.Models, m => Assert.Equal(ClickableEventState.Inactive, m.State.Value));

        _unlocked.Value = true;
        Advance(19);
        Assert.Equal(ClickableEventState.Inactive, near.State.Value);
        Advance(1);
        Assert.Equal(ClickableEventState.Active, near.State.Value);
        Advance(30);
        Assert.Equal(ClickableEventState.Active, tie.State.Value);
        Advance(30);
        Assert.Equal(ClickableEventState.Inactive, far.State.Value);

        // Tapped just before the next attempt, the nearest is still resolving: it counts no more, yet is not free.
        Advance(29);
        near.Resolve(ClickableEventType.CatInTree);
        Advance(1);
        Assert.Equal(ClickableEventState.Active, far.State.Value);
    }

    [Fact]
    public void Events_come_up_where_the_window_shows_them_well_and_a_spot_waits_while_another_in_sight_takes_its_turn()
    {
        var tree = Spot(new Vector3(2, 0, 0));
        var hydrant = Spot(new Vector3(6, 0, 0));
        var edge = Spot(new Vector3(1, 0, 0));
        _camera.AtEdge.Add(edge.Position);
        _unlocked.Value = true;

        // The nearest spot stands at the window's edge, where its reward would go unseen: the next nearest comes up.
        Advance(20);
        Assert.Equal(ClickableEventState.Active, tree.State.Value);
        Assert.Equal(ClickableEventState.Inactive, edge.State.Value);

        // Sorted out, the tree is nearer than the hydrant, yet the hydrant has its turn first; then the tree again.
        tree.Resolve(ClickableEventType.CatInTree);
        Advance(30);
        Assert.Equal(ClickableEventState.Active, hydrant.State.Value);
        Assert.Equal(ClickableEventState.Inactive, tree.State.Value);
        hydrant.Resolve(ClickableEventType.BrokenHydrant);
        Advance(30);
        Assert.Equal(ClickableEventState.Active, tree.State.Value);

        // With nothing else waiting, the spot at the edge comes up after all, rather than none.
        _camera.AtEdge.Clear();
        _camera.AtEdge.UnionWith([tree.Position, hydrant.Position, edge.Position]);
        tree.Resolve(ClickableEventType.CatInTree);
        Advance(30);
        Assert.Equal(ClickableEventState.Active, edge.State.Value);
        Assert.Equal(ClickableEventState.Inactive, tree.State.Value);
    }

    [Fact]
    public void An_event_left_behind_by_the_camera_goes_and_its_timer_runs_on_through_a_tap()
    {
        var model = Spot(Vector3.Zero);
        model.State.Value = ClickableEventState.Active;
        _camera.Centre = new Vector3(40, 0, 0);
        Advance(1);
        _camera.Centre = Vector3.Zero;
        Advance(18);
        Assert.Equal(ClickableEventState.Active, model.State.Value);

        model.Resolve(ClickableEventType.TreeOnFire);
        Advance(1.5);
        Assert.Equal(ClickableEventState.Inactive, model.State.Value);
    }

    private IClickableEventModel Spot(Vector3 position) => _pool.Register(position, 5);

    private void Advance(double seconds)
    {
        for (var t = 0.0; t < seconds; t += 0.25)
            _clock.AdvanceBy(TimeSpan.FromSeconds(Math.Min(0.25, seconds - t)));
    }

    private sealed class FixedRandom(ClickableEventTests test) : RandomProvider(new Random(1))
    {
        public override double NextDouble() => test._random;
    }

    private sealed class Unlock(IReadOnlyReactiveProperty<bool> unlocked) : IClickableEventsUnlockModel
    {
        public IReadOnlyReactiveProperty<bool> Unlocked => unlocked;
    }

    private sealed class Camera : IGameCameraWorldPositionProvider
    {
        public Vector3 Centre { get; set; }

        /// <summary>Spots the window shows only at its edge.</summary>
        public HashSet<Vector3> AtEdge { get; } = [];

        public Vector3 GetScreenCenterFloorPosition() => Centre;

        public bool ShowsWell(Vector3 point) => !AtEdge.Contains(point);
    }

    private sealed class FixedProfit : IHourlyIncomeModel
    {
        public ReactiveProperty<double> Hourly { get; } = new(1000);

        public ReactiveProperty<double> HourlyIncome { get; } = new(1000);

        public IReadOnlyReactiveProperty<double> Income => HourlyIncome;

        public IReadOnlyReactiveProperty<double> Wages { get; } = new ReactiveProperty<double>(0);

        public IReadOnlyReactiveProperty<double> Profit => Hourly;

        public IObservable<double> OnHourlyProfitReceived => System.Reactive.Linq.Observable.Never<double>();

        public IReadOnlyReactiveProperty<double> PlayProfit => Hourly;
    }
}
