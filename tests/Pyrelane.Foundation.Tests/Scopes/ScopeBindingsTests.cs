/*
 * Checks the description a built scope gives through Bindings, the events and links between parent
 * and child scopes, and the wording of resolve failures. Bindings are read by index, so the
 * asserts depend on the order in which the setup code binds, with copies from the parent ahead of
 * a child's own. The private types at the end give a small chain: Dispatch needs Station, Station
 * needs Clock, and Radio takes a Clock by property.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Tests.Scopes;

/// <summary>What a built scope tells of its bindings: who bound each, how often it makes its object and what it takes.</summary>
public sealed class ScopeBindingsTests
{
    [Fact]
    public void Each_binding_names_the_innermost_installer_running_and_a_child_copy_keeps_it()
    {
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.BindInstance("given");
            scope.Install(new SceneInstaller());
        });
        var built = new List<string>();
        // Attached before the children are created, since the event is raised while they are
        // built. It also reports the grandchild, whereas Children below holds direct children
        // only.
        root.DescendantBuilt += s => built.Add(s.ToString());
        using var child = root.CreateChild("Level", scope => scope.Bind<Clock>());
        using var grandchild = child.CreateChild("Battle", _ => { });

        // The string is bound outside an installer and so has null. Radio is bound after the
        // nested installer has returned, so it counts as SceneInstaller's again.
        Assert.Equal(
            [("String", null), ("Clock", typeof(SceneInstaller)), ("Station", typeof(FeatureInstaller)), ("Radio", typeof(SceneInstaller))],
            root.Bindings.Select(static b => (b.Implementation.Name, b.Installer)));
        // The copied Radio comes first in the child and keeps the installer that bound it in the
        // root.
        Assert.Equal((typeof(SceneInstaller), true), (child.Bindings[0].Installer, child.Bindings[0].Implementation == typeof(Radio)));
        Assert.Null(child.Bindings[1].Installer);
        Assert.Equal(["Project > Level", "Project > Level > Battle"], built);
        Assert.Equal([child], root.Children);
        Assert.Same(root, child.Parent);
    }

    [Fact]
    public void Takes_lists_what_the_scope_must_give_less_the_arguments_fixed_at_binding()
    {
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.Bind<Clock>();
            // The text fills the constructor's name parameter, so the scope no longer has to
            // supply it and Takes leaves it out.
            scope.Bind<Station>().WithArguments("north").Transient();
            scope.BindTemplate(static () => new Radio());
        });
        var station = root.Bindings[1];
        var radio = root.Bindings[2];

        Assert.Equal(["Clock (clock)", "Int32 (crews)", "Radio (Radio)"], station.Takes.Select(static t => t.ToString()));
        // Clock is required; crews is optional through its default value and Radio through its
        // attribute.
        Assert.Equal([false, true, true], station.Takes.Select(static t => t.Optional));
        Assert.Equal(["Clock (Clock)"], radio.Takes.Select(static t => t.ToString()));
        // Treating both string and Clock as given leaves just crews and the Radio property.
        Assert.Equal(["Int32 (crews)", "Radio (Radio)"], ScopeDependency.Of(typeof(Station), typeof(string), typeof(Clock)).Select(static t => t.ToString()));
        Assert.Equal((Lifetime.Transient, Source.Construct), (station.Lifetime, station.Source));
        // Nothing has asked for the radio yet, so this check must come before the Resolve below.
        Assert.Null(radio.Object);
        Assert.NotSame(station.Resolve(), station.Resolve());
        // Arguments are evaluated from left to right: Resolve makes the object first, and Object
        // then returns that same one.
        Assert.Same(radio.Resolve(), radio.Object);
    }

    [Fact]
    public void A_failure_deep_down_reads_as_the_chain_from_what_was_asked_for()
    {
        using var root = Scope.CreateRoot("Project", scope =>
        {
            scope.Bind<Dispatch>();
            scope.Bind<Station>().WithArguments("east");
            scope.BindFactory<Dispatch>();
        });

        // The fixed argument covers the name, crews falls back to its default and Radio may be
        // absent, which leaves Clock as the one failing need.
        Assert.Equal("Dispatch -> Station needs Clock, and nothing binds it", Assert.Throws<ScopeException>(() => root.Resolve<Dispatch>()).Message);
        // Resolving the factory succeeds; the failure comes from Create, with the same chain and
        // no mention of the factory.
        Assert.Equal("Dispatch -> Station needs Clock, and nothing binds it", Assert.Throws<ScopeException>(() => root.Resolve<IFactory<Dispatch>>().Create()).Message);
    }

    private sealed class Dispatch(Station station)
    {
        public Station Station { get; } = station;
    }

    private sealed class SceneInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.Bind<Clock>();
            scope.Install(new FeatureInstaller());
            // Bound as a template and copied, so each child scope gets a Radio binding of its own.
            scope.BindTemplate(static () => new Radio()).CopyIntoChildren();
        }
    }

    private sealed class FeatureInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) => scope.Bind<Station>().WithArguments("south");
    }

    private sealed class Clock;

    private sealed class Station(string name, Clock clock, int crews = 2)
    {
        [Inject(Optional = true)]
        public Radio? Radio { get; set; }

        public override string ToString() => $"{name} {clock} {crews}";
    }

    private sealed class Radio
    {
        [Inject]
        public Clock? Clock { get; set; }
    }
}
