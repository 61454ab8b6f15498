/*
 * Exercises the scope container from binding to disposal: the order in which objects are made and
 * started, lookup through parent scopes, factories, pools, templates, member injection, and
 * teardown after success or failure. Root builds an outermost scope holding a text log, a logger
 * and a dispatcher, then applies the test's own bindings. Small classes further down write to that
 * log or count their calls, so comparing the whole log checks the order and also that nothing
 * extra ran. Tests that drive or inspect frames make their own dispatcher and call
 * Scope.CreateRoot directly.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Tests.Lifetimes;

namespace Pyrelane.Foundation.Tests.Scopes;

public sealed class ScopeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty every time.
    /// </summary>
    private readonly List<string> _log = [];

    /// <summary>
    /// The log is bound as a List&lt;string&gt;, which is how constructors such as Starter's
    /// receive this very list beside their text argument.
    /// </summary>
    private Scope Root(Action<IScopeBuilder> install) => Scope.CreateRoot("Project", scope =>
    {
        scope.BindInstance(_log);
        scope.BindInstance<IMVPLogger>(new RecordingLogger());
        scope.BindInstance<IDispatcher>(new FakeDispatcher());
        install(scope);
    });

    /// <summary>
    /// Eager comes first although it is bound fourth, because non-lazy objects are made ahead of
    /// start-up ones. Of the starters, the two without an order keep their binding order and run
    /// before the one with order 1. The last "made" precedes the first "start", so Initialize runs
    /// when the other start-up objects already exist. Nothing asks for "lazy", so it leaves no
    /// entry.
    /// </summary>
    [Fact]
    public void Builds_non_lazy_then_every_start_up_object_then_starts_them_by_order_and_binding()
    {
        using var root = Root(scope =>
        {
            scope.Bind<Starter>().AsInterfaces().WithArguments("late").ExecutionOrder(1);
            scope.Bind<Starter>().AsInterfaces().WithArguments("first");
            scope.Bind<Starter>().AsInterfaces().WithArguments("second");
            scope.Bind<Noted>().NonLazy().WithArguments("eager");
            scope.Bind<Noted>().PerBinding().WithArguments("lazy");
        });

        Assert.Equal(
            ["made eager", "made first", "made second", "made late", "start first", "start second", "start late"],
            _log);
    }

    /// <summary>
    /// The root's starter has run by the time the child is created, and must not run again when the
    /// child starts.
    /// </summary>
    [Fact]
    public void A_child_starts_only_its_own_objects_while_lists_run_from_the_outermost_scope()
    {
        using var root = Root(scope =>
        {
            scope.Bind<Starter>().AsInterfaces().WithArguments("root");
            scope.Bind<ISaver, Saver>().WithArguments("root saver");
        });
        using var child = root.CreateChild("Level", scope =>
        {
            scope.Bind<Starter>().AsInterfaces().WithArguments("level");
            scope.Bind<ISaver, Saver>().WithArguments("level saver 1");
            scope.Bind<ISaver, Saver>().WithArguments("level saver 2");
        });

        Assert.Equal(["made root", "start root", "made level", "start level"], _log);
        Assert.Equal(["root saver", "level saver 1", "level saver 2"], child.ResolveAll<ISaver>().Select(s => s.Name));
        // SaverList is not bound; Instantiate makes it on the spot and fills its list parameter
        // with the same 1 + 2 savers from both scopes.
        Assert.Equal(3, child.Instantiate<SaverList>().Savers.Count);
    }

    [Fact]
    public void Two_bindings_of_one_type_in_a_scope_are_an_error_and_a_child_shadows_its_parent()
    {
        using var root = Root(scope =>
        {
            scope.Bind<ISaver, Saver>().WithArguments("a");
            scope.Bind<ISaver, Saver>().WithArguments("b");
            scope.Bind<IPrefs, Prefs>();
        });
        using var child = root.CreateChild("GameRoot", scope => scope.Bind<IPrefs, Prefs>());

        // The clash shows up on Resolve and not while building: Root has already returned with
        // both bindings in place.
        var error = Assert.Throws<ScopeException>(() => root.Resolve<ISaver>());
        Assert.Contains("2 times", error.Message);
        // Both scopes bind IPrefs once. That is no clash, since the child's own binding wins
        // there, and each scope keeps a single object of its own.
        Assert.NotSame(root.Resolve<IPrefs>(), child.Resolve<IPrefs>());
        Assert.Same(child.Resolve<IPrefs>(), child.Resolve<IPrefs>());
    }

    /// <summary>
    /// IPrefs and Prefs lead to one object because both bindings make the same class. The "cached"
    /// binding opts out through PerBinding and gets its own, and a transient binding makes a new
    /// object on each Resolve.
    /// </summary>
    [Fact]
    public void One_single_object_serves_every_binding_of_its_class_unless_bound_per_binding()
    {
        using var root = Root(scope =>
        {
            scope.Bind<IPrefs, Prefs>();
            scope.Bind<Prefs>();
            scope.Bind<IPrefs, Prefs>().WithId("cached").PerBinding();
            scope.Bind<Noted>().Transient().WithArguments("transient");
        });

        Assert.Same(root.Resolve<IPrefs>(), root.Resolve<Prefs>());
        Assert.NotSame(root.Resolve<IPrefs>(), root.ResolveId<IPrefs>("cached"));
        Assert.NotSame(root.Resolve<Noted>(), root.Resolve<Noted>());
    }

    /// <summary>
    /// Owner takes DisposableItem in its constructor, so the item is made first and must be
    /// disposed last: "owner", then "prefs". The handed probe shares the log but adds no entry, as
    /// a scope does not dispose instances bound from outside.
    /// </summary>
    [Fact]
    public void Disposes_what_it_made_newest_first_and_never_what_it_was_handed()
    {
        var handed = new Probe("handed", _log);
        var root = Root(scope =>
        {
            scope.BindInstance(handed);
            scope.Bind<DisposableItem>();
            scope.Bind<Owner>().NonLazy();
            scope.Bind<Noted>().Transient().WithArguments("transient");
        });
        var transient = root.Resolve<Noted>();

        root.Dispose();
        // A repeated Dispose must do nothing, or "owner" and "prefs" would appear twice in the
        // log.
        root.Dispose();

        Assert.Equal(["made transient", "owner", "prefs"], _log);
        Assert.Throws<ObjectDisposedException>(() => root.Resolve<Owner>());
        // The scope made this object but keeps no hold on transients, so disposing it is up to
        // whoever resolved it.
        Assert.False(transient.Disposed);
    }

    [Fact]
    public void Factories_fill_positions_in_order_take_a_passed_owner_and_the_rest_from_the_scope_that_bound_them()
    {
        using var root = Root(scope =>
        {
            scope.BindDisposers(DisposerType.Level);
            scope.Bind<IPrefs, Prefs>();
            scope.BindFactory<int, int, Smoke>();
            scope.BindFactory<IDisposer, Bubble>();
        });
        using var child = root.CreateChild("SubContext", scope => scope.Bind<IPrefs, Prefs>());
        var owner = new Disposer(new RecordingLogger(), DisposerType.SubContext);

        // 3 and 4 fill x and y by position. The factory is found through the child, yet prefs and
        // disposer come from the root, where it was bound; the child's own IPrefs is passed over.
        var positioned = child.Resolve<IFactory<int, int, Smoke>>().Create(3, 4);
        var owned = child.Resolve<IFactory<IDisposer, Bubble>>().Create(owner);

        Assert.Equal((3, 4), (positioned.X, positioned.Y));
        Assert.Same(root.Resolve<IPrefs>(), positioned.Prefs);
        Assert.Same(root.Resolve<IDisposer>(), positioned.Disposer);
        Assert.Same(owner, owned.Disposer);
        // The lifecycle given to Bubble is tied to the owner passed to Create: ending that owner
        // disposes what was added to the lifecycle, once.
        var lifecycleItem = new Probe("lifecycle item").AddTo(owned.Lifecycle);
        owner.Dispose();
        Assert.Equal(1, lifecycleItem.Disposals);
    }

    /// <summary>
    /// Prefs has no constructor parameter that could take 15. The mismatch is raised when the
    /// object is made, and the message names the type of the leftover argument.
    /// </summary>
    [Fact]
    public void An_argument_that_fits_no_parameter_is_an_error()
    {
        using var root = Root(scope => scope.Bind<Prefs>().WithArguments(15));

        var error = Assert.Throws<ScopeException>(() => root.Resolve<Prefs>());

        Assert.Contains("Int32", error.Message);
    }

    /// <summary>
    /// Covers both ways to injection: an object the scope constructs, and one made with new and
    /// handed to Inject. Both must end up with the same members filled and the same methods called.
    /// </summary>
    [Fact]
    public void Injects_members_after_construction_base_classes_first()
    {
        using var root = Root(scope =>
        {
            scope.Bind<IPrefs, Prefs>();
            scope.BindInstance("keyed text").WithId(7);
            scope.Bind<DerivedFeature>();
        });

        var feature = root.Resolve<DerivedFeature>();
        var outside = new DerivedFeature();
        root.Inject(outside);

        foreach (var f in new[] { feature, outside })
        {
            Assert.Same(root.Resolve<IPrefs>(), f.BasePrefs);
            Assert.Equal("keyed text", f.Keyed);
            Assert.Null(f.Missing);
            // An optional method whose parameter nothing binds is left uncalled; one whose parameters are bound runs.
            Assert.Equal("base", f.Calls[0]);
            // The base class entry is pinned to index 0. The two from DerivedFeature are compared
            // sorted, so their order between themselves is left open, and "saver" must be missing.
            Assert.Equal(["base", "derived", "prefs"], f.Calls.Order(StringComparer.Ordinal));
        }
    }

    /// <summary>
    /// The template's counter shows laziness and sharing: 0 after the build, and still 1 after two
    /// resolves. Objects from templates and pools come out of plain delegates, so a filled
    /// BasePrefs proves the scope injected them afterwards.
    /// </summary>
    [Fact]
    public void Templates_make_a_lazy_single_injected_object_and_pools_keyed_by_int_enum_or_text()
    {
        var made = 0;
        using var root = Root(scope =>
        {
            scope.Bind<IPrefs, Prefs>();
            scope.BindInstance("keyed text").WithId(7);
            scope.BindTemplate(() => new DerivedFeature { Number = ++made });
            scope.BindPool(() => new DerivedFeature(), initialSize: 1, maxSize: 1).WithId(2);
            scope.BindPool(() => new DerivedFeature()).WithId(Layout.Grid4);
            scope.BindPool(() => new DerivedFeature()).WithId("Bubble");
        });

        Assert.Equal(0, made);
        Assert.Same(root.Resolve<DerivedFeature>(), root.Resolve<DerivedFeature>());
        Assert.Equal(1, made);
        Assert.NotNull(root.Resolve<DerivedFeature>().BasePrefs);
        Assert.True(root.TryResolveId<IMemoryPool<DerivedFeature>>(Layout.Grid4, out _));
        Assert.True(root.TryResolveId<IMemoryPool<DerivedFeature>>("Bubble", out _));
        // Layout.Grid4 has the value 3, yet the plain int 3 finds no pool: the type of an id
        // counts as well as its value.
        Assert.False(root.TryResolveId<IMemoryPool<DerivedFeature>>(3, out _));
        var pool = root.ResolveId<IMemoryPool<DerivedFeature>>(2);
        Assert.Equal(1, pool.InactiveCount);
        // The pool starts with one object, so the second Spawn has to make a new one. On return a
        // fills the single free place and b is not kept, which leaves InactiveCount at 1.
        // Returning a once more is refused because it already lies in the pool.
        var (a, b) = (pool.Spawn(), pool.Spawn());
        Assert.NotNull(b.BasePrefs);
        pool.Despawn(a);
        pool.Despawn(b);
        Assert.Equal(1, pool.InactiveCount);
        Assert.Throws<ArgumentException>(() => pool.Despawn(a));
    }

    /// <summary>
    /// The binding is written once in the root, but each scope makes its own PanelDependencies with
    /// its own disposer. Battle gets one too, though it is a grandchild of the scope that bound it.
    /// </summary>
    [Fact]
    public void A_copied_binding_is_made_again_in_every_child_with_the_child_s_objects()
    {
        using var root = Root(scope =>
        {
            scope.BindDisposers(DisposerType.GameRoot);
            scope.Bind<IPanelDependencies, PanelDependencies>().CopyIntoChildren();
        });
        using var level = root.CreateChild("Level", scope => scope.BindDisposers(DisposerType.Level));
        using var battle = level.CreateChild("Battle", scope => scope.BindDisposers(DisposerType.SubContext));

        Assert.Same(root.Resolve<IDisposer>(), root.Resolve<IPanelDependencies>().Disposer);
        Assert.Same(level.Resolve<IDisposer>(), level.Resolve<IPanelDependencies>().Disposer);
        Assert.Same(battle.Resolve<IDisposer>(), battle.Resolve<IPanelDependencies>().Disposer);
    }

    /// <summary>
    /// CreateChild must first undo the half-started scope and then let the exception out as it was
    /// thrown. Owner is non-lazy so that something needs disposing by then, and Counter so that a
    /// frame subscription could be left behind.
    /// </summary>
    [Fact]
    public void A_scope_that_fails_to_start_is_torn_down_and_the_failure_reaches_the_caller()
    {
        var dispatcher = new FakeDispatcher();
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance(_log);
            scope.BindInstance<IDispatcher>(dispatcher);
        });

        var error = Assert.Throws<InvalidOperationException>(() => root.CreateChild("Level", scope =>
        {
            scope.Bind<DisposableItem>();
            scope.Bind<Owner>().NonLazy();
            scope.Bind<Counter>().AsInterfaces();
            scope.Bind<FailingStarter>().AsInterfaces();
        }));

        Assert.Equal("start failed", error.Message);
        Assert.Equal(["owner", "prefs"], _log);
        Assert.False(dispatcher.HasFrameSubscribers);
    }

    /// <summary>
    /// The failing object is bound ahead of Counter, so stopping at its exception would leave
    /// Counter without its Tick. Frame still throws to its caller, and the second frame shows that
    /// a failure unsubscribes nobody: 2 calls of each kind.
    /// </summary>
    [Fact]
    public void A_throwing_per_frame_object_does_not_keep_the_others_from_their_frame()
    {
        var dispatcher = new FakeDispatcher();
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance<IDispatcher>(dispatcher);
            scope.Bind<FailingTicker>().AsInterfaces();
            scope.Bind<Counter>().AsInterfacesAndSelf();
        });

        Assert.Throws<InvalidOperationException>(dispatcher.Frame);
        Assert.Throws<InvalidOperationException>(dispatcher.Frame);

        var counter = root.Resolve<Counter>();
        Assert.Equal((2, 2, 2), (counter.Ticks, counter.Late, counter.Fixed));
    }

    [Fact]
    public void A_disposed_child_and_what_it_made_are_left_to_the_collector_while_the_outermost_scope_lives()
    {
        using var root = Root(static _ => { });
        var (child, made) = MakeAndDisposeChild(root);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The first collection may leave objects waiting for their finalizers; the second picks up
        // what those finalizers released.
        GC.Collect();

        Assert.Equal((false, false), (child.IsAlive, made.IsAlive));
    }

    // Apart, so that no local of the test's own frame holds the child.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference Child, WeakReference Made) MakeAndDisposeChild(Scope root)
    {
        // Static lambdas capture nothing, so no closure of the test can keep the child alive and
        // blur the result.
        var child = root.CreateChild("Level", static scope =>
        {
            scope.Bind<ISaver, Saver>().WithArguments("level saver");
            scope.BindMethod<IPrefs>(static _ => new Prefs());
        });
        var made = child.Resolve<ISaver>();
        child.Resolve<IPrefs>();
        child.Dispose();
        return (new WeakReference(child), new WeakReference(made));
    }

    /// <summary>
    /// Both errors appear on Resolve, as the scope builds with the cycle in it. The cycle's message
    /// spells out the path back to the first type; the other names the unbound type.
    /// </summary>
    [Fact]
    public void Cycles_missing_bindings_and_lazy_objects()
    {
        using var root = Root(scope =>
        {
            scope.Bind<CycleA>();
            scope.Bind<CycleB>();
            scope.Bind<IPrefs, Prefs>();
            scope.Bind<LazyUser>();
        });

        Assert.Contains("CycleA -> CycleB -> CycleA", Assert.Throws<ScopeException>(() => root.Resolve<CycleA>()).Message);
        Assert.Contains("Smoke", Assert.Throws<ScopeException>(() => root.Resolve<Smoke>()).Message);
        var user = root.Resolve<LazyUser>();
        // Must be read before Value, which makes the object. Value then yields the scope's single
        // IPrefs, not a separate copy.
        Assert.False(user.Prefs.IsValueCreated);
        Assert.Same(root.Resolve<IPrefs>(), user.Prefs.Value);
    }

    private interface ISaver
    {
        string Name { get; }
    }

    private interface IPrefs;

    private interface IPanelDependencies
    {
        IDisposer Disposer { get; }
    }

    private enum Layout
    {
        Grid4 = 3,
    }

    private sealed class Saver(string name) : ISaver
    {
        public string Name => name;
    }

    private sealed class SaverList(IReadOnlyList<ISaver> savers)
    {
        public IReadOnlyList<ISaver> Savers => savers;
    }

    private sealed class Prefs : IPrefs;

    private sealed class PanelDependencies(IDisposer disposer) : IPanelDependencies
    {
        public IDisposer Disposer => disposer;
    }

    /// <summary>
    /// Logs from the constructor and from Initialize, so a test can see whether making and starting
    /// are interleaved.
    /// </summary>
    private sealed class Starter : IInitializable
    {
        private readonly string _name;
        private readonly List<string> _log;

        public Starter(string name, List<string> log)
        {
            (_name, _log) = (name, log);
            log.Add($"made {name}");
        }

        public void Initialize() => _log.Add($"start {_name}");
    }

    private sealed class Noted : IDisposable
    {
        public Noted(string name, List<string> log) => log.Add($"made {name}");

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Writes "prefs" when disposed; that entry in the expected logs stands for this class, not for
    /// Prefs.
    /// </summary>
    private sealed class DisposableItem(List<string> log) : IDisposable
    {
        public void Dispose() => log.Add("prefs");
    }

    private sealed class Owner(DisposableItem item, List<string> log) : IDisposable
    {
        public DisposableItem Item => item;

        public void Dispose() => log.Add("owner");
    }

    private sealed class Smoke(int x, int y, IPrefs prefs, IDisposer disposer)
    {
        public int X => x;

        public int Y => y;

        public IPrefs Prefs => prefs;

        public IDisposer Disposer => disposer;
    }

    private sealed class Bubble(IDisposer disposer, ICustomLifecycle lifecycle)
    {
        public IDisposer Disposer => disposer;

        public ICustomLifecycle Lifecycle => lifecycle;
    }

    /// <summary>
    /// The injected field and method are private to this base class, so they are reached only if
    /// injection walks up the inheritance chain and does not stop at the members visible from the
    /// derived type.
    /// </summary>
    private abstract class BaseFeature
    {
        [Inject]
        private readonly IPrefs? _prefs = null;

        public IPrefs? BasePrefs => _prefs;

        public List<string> Calls { get; } = [];

        [Inject]
        private void Inject(IPrefs prefs) => Calls.Add("base");
    }

    private sealed class DerivedFeature : BaseFeature
    {
        [Inject(Id = 7)]
        public string? Keyed { get; private set; }

        [Inject(Optional = true)]
        public ISaver? Missing { get; set; }

        [Inject(Optional = true)]
        public void TakeSaver(ISaver saver) => Calls.Add("saver");

        [Inject(Optional = true)]
        public void TakePrefs(IPrefs prefs) => Calls.Add("prefs");

        public int Number { get; init; }

        /// <summary>
        /// Takes no parameters but is still called during injection, which gives the derived class
        /// an entry to compare with the base's.
        /// </summary>
        [Inject]
        public void Construct() => Calls.Add("derived");
    }

    private sealed class Counter : ITickable, ILateTickable, IFixedTickable
    {
        public int Ticks { get; private set; }

        public int Late { get; private set; }

        public int Fixed { get; private set; }

        public void Tick() => Ticks++;

        public void LateTick() => Late++;

        public void FixedTick() => Fixed++;
    }

    private sealed class FailingTicker : ITickable
    {
        public void Tick() => throw new InvalidOperationException("tick failed");
    }

    private sealed class FailingStarter : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("start failed");
    }

    /// <summary>
    /// Needs CycleB, which needs CycleA again, so neither can be constructed first.
    /// </summary>
    private sealed class CycleA(CycleB b)
    {
        public CycleB B => b;
    }

    private sealed class CycleB(CycleA a)
    {
        public CycleA A => a;
    }

    private sealed class LazyUser(Lazy<IPrefs> prefs)
    {
        public Lazy<IPrefs> Prefs => prefs;
    }
}
