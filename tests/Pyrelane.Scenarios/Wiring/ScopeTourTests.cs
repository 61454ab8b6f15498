/*
 * Feeds a ScopeTour small hand-made scopes and compares its fault texts word for word. One test
 * breaks the bindings, so the faults come from what each object takes; the other ends a scope
 * whose object is still referenced. The private types at the end exist only to be bound, and their
 * names and members appear in the expected texts.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Playtest.Wiring;

namespace Pyrelane.Scenarios.Wiring;

/// <summary>The every-scope check on small scopes: each fault it must find, told as a chain a reader can follow.</summary>
public sealed class ScopeTourTests
{
    [Fact]
    public void Tells_a_missing_and_a_twice_bound_dependency_by_the_chain_from_what_was_asked_for()
    {
        var tour = new ScopeTour();
        using var project = Scope.CreateRoot("Project", scope =>
        {
            // Bound twice on purpose, so that Station's single IClock has two candidates.
            scope.Bind<IClock, Clock>();
            scope.Bind<IClock, Clock>();
        });
        // Watching comes before the child is made; Level's faults are then told without a Watch
        // call of its own.
        tour.Watch(project);
        using var level = project.CreateChild("Level", scope => scope.Install(new StationInstaller()));

        // The order counts too. Truck's string is not reported, being the factory's argument, and
        // Dispatcher's own dependency is bound, so its fault leads on to Crew.
        Assert.Equal(
        [
            "Project > Level: Station [StationInstaller] takes IClock (clock), which Project binds 2 times: Clock [where Project is built], Clock [where Project is built]",
            "Project > Level: Crew [StationInstaller] takes IHose (hose), and nothing binds it",
            "Project > Level: Factory<String, Truck> [StationInstaller] its product Truck takes IHose (hose), and nothing binds it",
            "Project > Level: Station [StationInstaller]: Station -> Scope Project binds IClock 2 times (Clock, Clock): ask for a list, or bind each under the one interface meant",
            "Project > Level: Dispatcher [StationInstaller] -> Crew [StationInstaller]: Crew needs IHose, and nothing binds it",
        ], Faults(tour));
    }

    [Fact]
    public void Finds_the_way_by_which_a_live_scope_holds_an_object_of_one_that_ended()
    {
        var tour = new ScopeTour();
        using var project = Scope.CreateRoot("Project", scope => scope.Bind<Registry>());
        tour.Watch(project);
        // NonLazy has Listener made without being asked for, and its constructor enters it in the
        // project's Registry. The check inside the block runs while Level lives, so the reference
        // is no fault yet.
        using (project.CreateChild("Level", scope => scope.Bind<Listener>().NonLazy()))
            tour.CheckEnded();
        Assert.Empty(tour.Faults);

        // Level has now ended but Registry lives on with the project, so the same reference
        // becomes a fault.
        tour.CheckEnded();

        Assert.Equal(
            ["Outlives its scope: Listener [where Level is built] of Project > Level is held: Registry of Project -> Registry.<Listeners>k__BackingField -> List<Object>._items -> Object[].[0]"],
            Faults(tour));
    }

    /// <summary>The faults told, with the fixture's types named as a reader of this file knows them.</summary>
    private static IEnumerable<string> Faults(ScopeTour tour) =>
        tour.Faults.Select(static f => f.Replace($"{nameof(ScopeTourTests)}.", "", StringComparison.Ordinal));

    private sealed class StationInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.Bind<Station>();
            scope.Bind<Dispatcher>();
            scope.Bind<Crew>();
            scope.BindFactory<string, Truck>();
        }
    }

    private interface IClock;

    private interface IHose;

    private sealed class Clock : IClock;

    private sealed class Station(IClock clock)
    {
        public IClock Clock { get; } = clock;
    }

    private sealed class Crew(IHose hose)
    {
        public IHose Hose { get; } = hose;
    }

    private sealed class Dispatcher(Crew crew)
    {
        public Crew Crew { get; } = crew;
    }

    private sealed class Truck(string name, IHose hose)
    {
        public override string ToString() => $"{name} {hose}";
    }

    private sealed class Registry
    {
        /// <summary>
        /// The expected path spells out this property's backing field and the list's inner array,
        /// so renaming it or changing its type changes that text.
        /// </summary>
        public List<object> Listeners { get; } = [];
    }

    private sealed class Listener
    {
        public Listener(Registry registry) => registry.Listeners.Add(this);
    }
}
