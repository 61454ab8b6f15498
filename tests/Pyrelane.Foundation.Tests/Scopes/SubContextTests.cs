/*
 * Checks short-lived child scopes opened through ISubContextFactory: their data, their own
 * disposer, the ways they end, and what is left when building fails. The constructor sets up a
 * level scope that serves as parent, and Factory opens children in it from an installer type plus
 * an argument. BattleInstaller and BrokenInstaller publish what they made in static properties,
 * since Create returns only the context. Those statics are overwritten by the next Create, so a
 * test has to read them right after the call.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Tests.Lifetimes;

namespace Pyrelane.Foundation.Tests.Scopes;

public sealed class SubContextTests : IDisposable
{
    private readonly FakeDispatcher _dispatcher = new();
    private readonly RecordingLogger _logger = new();
    private readonly Scope _level;

    public SubContextTests() => _level = Scope.CreateRoot("Level", scope =>
    {
        scope.BindInstance<IDispatcher>(_dispatcher);
        scope.BindInstance<IMVPLogger>(_logger);
        scope.BindDisposers(DisposerType.Level);
    });

    /// <summary>
    /// Resolved on each use, so it works only while the level scope is alive.
    /// </summary>
    private ISubContextFactory Factory => _level.Resolve<ISubContextFactory>();

    /// <summary>
    /// xUnit calls this after each test, also after the one that has already disposed the level, so
    /// it relies on a second Dispose being harmless.
    /// </summary>
    public void Dispose() => _level.Dispose();

    /// <summary>
    /// In each round the first frame ticks the battle once and the second comes after its end, so
    /// any count above 1 means a subscription survived. The double Dispose must still dispose the
    /// battle only once.
    /// </summary>
    [Fact]
    public void Opening_and_closing_a_battle_twenty_times_leaves_no_subscription_and_ticks_nothing_twice()
    {
        var battles = new List<Battle>();
        for (var i = 0; i < 20; i++)
        {
            var context = Factory.Create<BattleInstaller>(new BattleData(i));
            var battle = BattleInstaller.Last!;
            battles.Add(battle);
            _dispatcher.Frame();
            context.Dispose();
            context.Dispose();
            _dispatcher.Frame();
        }

        Assert.False(_dispatcher.HasFrameSubscribers);
        Assert.All(battles, b => Assert.Equal((1, 1, 1, 1), (b.Ticks, b.LateTicks, b.FixedTicks, b.Disposals)));
        Assert.Equal(Enumerable.Range(0, 20), battles.Select(b => b.Data.Level));
        Assert.Equal(0, ((SubContextFactory)Factory).LiveCount);
        // The level's own disposer must not pile up entries for children that have already ended.
        Assert.Equal(0, _level.Resolve<Disposer>().Count);
    }

    [Fact]
    public void The_child_has_its_own_owner_gets_its_data_by_interface_and_can_end_itself()
    {
        var context = Factory.Create<BattleInstaller>(new BattleData(3));
        var battle = BattleInstaller.Last!;
        // AddTo wants an IDisposer, so the handle passes the item on to the context, which then
        // disposes it when the battle ends.
        var added = new Probe("added").AddTo(new SubContextHandle(context));

        Assert.NotSame(_level.Resolve<IDisposer>(), battle.Disposer);
        Assert.Equal(3, battle.ByInterface.Level);
        // The battle ends its own scope from inside through ISubContextDisposer. No frame has run
        // before this, so Ticks must still be 0 after the one below.
        battle.End();

        Assert.Equal((1, 1), (battle.Disposals, added.Disposals));
        Assert.True(((Disposer)battle.Disposer).IsDisposed);
        _dispatcher.Frame();
        Assert.Equal(0, battle.Ticks);
    }

    [Fact]
    public void Ending_the_parent_scope_ends_every_live_child()
    {
        Factory.Create<BattleInstaller>(new BattleData(1));
        var first = BattleInstaller.Last!;
        Factory.Create<BattleInstaller>(new BattleData(2));
        var second = BattleInstaller.Last!;

        _level.Dispose();

        Assert.Equal((1, 1), (first.Disposals, second.Disposals));
        Assert.False(_dispatcher.HasFrameSubscribers);
    }

    /// <summary>
    /// The cases are passed as text because the enum sits in a private class and cannot appear in
    /// the signature of a public method. The same text is the expected exception message.
    /// </summary>
    [Theory]
    [InlineData(nameof(BrokenInstaller.Fails.WhileBinding))]
    [InlineData(nameof(BrokenInstaller.Fails.WhileStarting))]
    public void A_child_that_fails_to_build_is_logged_torn_down_and_the_failure_reaches_the_caller(string when)
    {
        var failure = Assert.Throws<InvalidOperationException>(() =>
            Factory.Create<BrokenInstaller>(Enum.Parse<BrokenInstaller.Fails>(when)));

        Assert.Equal(when, failure.Message);
        // Exactly one error line is allowed, and it must carry the same exception object that
        // reached the caller.
        Assert.Equal([failure], _logger.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Exception));
        Assert.False(_dispatcher.HasFrameSubscribers);
        Assert.Equal(0, ((SubContextFactory)Factory).LiveCount);
        // Made is null when binding fails, as no probe was created yet. When starting fails the
        // probe exists and must have been disposed once.
        if (BrokenInstaller.Made is { } made)
            Assert.Equal(1, made.Disposals);
    }

    public sealed record BattleData(int Level) : IBattleData;

    public interface IBattleData
    {
        int Level { get; }
    }

    /// <summary>Lets a test register with a sub-context through the owner helpers.</summary>
    private sealed class SubContextHandle(ISubContext context) : IDisposer
    {
        public void Add(IDisposable item) => context.Add(item);
    }

    private sealed class BattleInstaller : IInstaller
    {
        public static Battle? Last { get; private set; }

        public void InstallBindings(IScopeBuilder scope)
        {
            scope.Bind<Battle>().AsInterfacesAndSelf();
            // Runs during the build because it is non-lazy, so Last is set when Create returns.
            // The id keeps it apart from the binding above; without it Battle would be bound twice
            // and Resolve<Battle> would fail.
            scope.BindMethod(s => Last = s.Resolve<Battle>()).WithId("probe").NonLazy();
        }
    }

    /// <summary>
    /// The one BattleData passed to Create fills both data and byInterface, so an argument is
    /// matched by its interfaces as well as its class.
    /// </summary>
    private sealed class Battle(
        BattleData data, IBattleData byInterface, IDisposer disposer, ISubContextDisposer end)
        : IInitializable, ITickable, ILateTickable, IFixedTickable, IDisposable
    {
        public BattleData Data => data;

        public IBattleData ByInterface => byInterface;

        public IDisposer Disposer => disposer;

        public int Ticks { get; private set; }

        public int LateTicks { get; private set; }

        public int FixedTicks { get; private set; }

        public int Disposals { get; private set; }

        /// <summary>
        /// When the child's disposer runs this callback, the battle itself must already have been
        /// disposed.
        /// </summary>
        public void Initialize() => disposer.OnDisposal(() => Assert.Equal(1, Disposals));

        public void Tick() => Ticks++;

        public void LateTick() => LateTicks++;

        public void FixedTick() => FixedTicks++;

        public void End() => end.Dispose();

        public void Dispose() => Disposals++;
    }

    private sealed class BrokenInstaller(BrokenInstaller.Fails fails) : IInstaller
    {
        public enum Fails
        {
            WhileBinding,
            WhileStarting,
        }

        public static Probe? Made { get; private set; }

        public void InstallBindings(IScopeBuilder scope)
        {
            // The property is static and outlives a test, so a probe from an earlier case would
            // otherwise still be there.
            Made = null;
            if (fails == Fails.WhileBinding)
                throw new InvalidOperationException(nameof(Fails.WhileBinding));
            scope.Bind<Ticking>().AsInterfaces();
            // Non-lazy, so the probe exists before FailingStart throws and the teardown has
            // something to dispose.
            scope.BindTemplate(() => Made = new Probe("made")).NonLazy();
            scope.Bind<FailingStart>().AsInterfaces();
        }
    }

    /// <summary>
    /// Does nothing in its frame; it is bound so that a failed start could leave a subscription
    /// behind for the test to notice.
    /// </summary>
    private sealed class Ticking : ITickable
    {
        public void Tick()
        {
        }
    }

    private sealed class FailingStart : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException(nameof(BrokenInstaller.Fails.WhileStarting));
    }
}
