/*
 * Checks that a scope profile charges time to the scope, step and type that spent it, without the
 * time of nested constructions. Installers, constructors and start-up calls move one fake clock by
 * known amounts, and the profile reads that same clock through a delegate. The tests build scopes
 * with the profile, trigger the work, and compare what Timed picks out with sums worked out by
 * hand.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Scopes.Profiling;

namespace Pyrelane.Foundation.Tests.Scopes;

public sealed class ScopeProfileTests
{
    // The profile's clock: each object below moves it on by what it costs, so a cost is known to the tick.
    private readonly Clock _clock = new();

    /// <summary>
    /// At 1000 ticks per second one tick is one millisecond, so the amounts passed to Spend read
    /// directly as Milliseconds.
    /// </summary>
    private ScopeProfile NewProfile() => new(() => _clock.Now, ticksPerSecond: 1000);

    [Fact]
    public void Each_installer_constructor_and_start_up_call_is_charged_its_own_time_without_what_it_had_made()
    {
        var profile = NewProfile();
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance(_clock);
            scope.Install(new Spending(_clock, 3, level => level.Bind<Inner>()));
        }, profile);
        using var level = root.CreateChild("Level", scope => scope.Install(new Spending(_clock, 11, level =>
        {
            level.Bind<Outer>().NonLazy();
            level.Bind<Starter>().AsInterfaces();
        })));
        // This second Outer costs 2 more, giving 4 over 2 calls, while Inner stays at 7 and 1 call
        // because Project already holds its single object.
        level.Instantiate<Outer>();

        var costs = Timed(profile);
        Assert.Equal(
        [
            ("Level", ScopeStep.Install, typeof(Spending), 11.0, 1),
            ("Project", ScopeStep.Construct, typeof(Inner), 7.0, 1),
            ("Level", ScopeStep.Initialize, typeof(Starter), 5.0, 1),
            ("Level", ScopeStep.Construct, typeof(Outer), 4.0, 2),
            ("Project", ScopeStep.Install, typeof(Spending), 3.0, 1),
        ], costs);
        // 3 + 11 for the installers, 7 for Inner, 2 + 2 for Outer and 5 for Starter make 30, so
        // nested time is counted once.
        Assert.Equal(30.0, profile.TotalMilliseconds);
        Assert.Equal(["Level", "Project"], profile.Largest(10).Where(c => c.Step == ScopeStep.Store).Select(c => c.Scope).Order());
    }

    [Fact]
    public void A_worker_making_objects_meanwhile_is_not_timed()
    {
        var profile = NewProfile();
        using var root = Scope.CreateRoot("Project", scope => scope.BindInstance(_clock), profile);

        // The worker moves the clock by 7 as well, and Join keeps the two threads from using it at
        // once. Only the later call may show up: 7 in 1 call, not 14 in 2.
        var worker = new Thread(() => root.Instantiate<Inner>());
        worker.Start();
        worker.Join();
        root.Instantiate<Inner>();

        Assert.Equal(("Project", ScopeStep.Construct, typeof(Inner), 7.0, 1), Timed(profile).Single());
    }

    // What cost anything on this clock (the instance stores open in no time), as tuples that compare by value.
    private static List<(string, ScopeStep, Type, double, int)> Timed(ScopeProfile profile) =>
    [
        .. profile.Largest(10).Where(c => c.Milliseconds > 0).Select(c => (c.Scope, c.Step, c.Type, c.Milliseconds, c.Calls)),
    ];

    public sealed class Clock
    {
        public long Now { get; private set; }

        public void Spend(long ticks) => Now += ticks;
    }

    public sealed class Spending(Clock clock, long ticks, Action<IScopeBuilder> install) : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            clock.Spend(ticks);
            install(scope);
        }
    }

    public sealed class Inner
    {
        public Inner(Clock clock) => clock.Spend(7);
    }

    public sealed class Outer
    {
        public Outer(Clock clock, Inner inner)
        {
            _ = inner;
            clock.Spend(2);
        }
    }

    public sealed class Starter(Clock clock) : IInitializable
    {
        public void Initialize() => clock.Spend(5);
    }
}
