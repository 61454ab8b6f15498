/*
 * Checks the Requires attribute on installers: what it names must be bound when the installer is
 * installed, either earlier in the same scope or in a parent. The table test builds a root and a
 * level from each row and expects either a working scope or a ScopeException with the given words.
 * A second test covers an installer run from inside another. The private types at the end are the
 * smallest bindings and installers that can show this.
 */
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Tests.Scopes;

public sealed class InstallerRequirementTests
{
    /// <summary>
    /// Order decides the result: station then lesson builds, while lesson then station fails
    /// although both end up in the list. In the last row crew comes first, so both of its missing
    /// types are named in one message.
    /// </summary>
    public static TheoryData<string, string[], string?> Orders => new()
    {
        // where the station is bound, the installers of the level in order, the failure's words (none: it builds)
        { "level", ["station", "lesson"], null },
        { "project", ["lesson"], null },
        { "level", ["lesson", "station"], "LessonInstaller requires IStation bound before it" },
        { "nowhere", ["lesson"], "LessonInstaller requires IStation bound before it" },
        { "level", ["pool", "lesson", "station"], "LessonInstaller requires IStation bound before it" },
        { "level", ["pool", "station", "crew"], null },
        { "level", ["station", "crew"], "CrewInstaller requires IPool bound before it" },
        { "nowhere", ["crew", "pool"], "CrewInstaller requires IStation, IPool bound before it" },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void An_installer_builds_only_after_what_it_requires(string stationIn, string[] order, string? failure)
    {
        using var root = Scope.CreateRoot("Project", scope =>
        {
            if (stationIn == "project")
                scope.Install(new StationInstaller());
        });
        // A local function, so that the same build can run directly or inside Assert.Throws.
        Scope Level() => root.CreateChild("Level", scope =>
        {
            foreach (var installer in order)
            {
                // The name in the order has an effect only when the row places the station in the
                // level.
                if (installer == "station" && stationIn == "level")
                    scope.Install(new StationInstaller());
                else if (installer == "lesson")
                    scope.Install(new LessonInstaller());
                else if (installer == "crew")
                    scope.Install<CrewInstaller>();
                else if (installer == "pool")
                    scope.Bind<IPool, Pool>();
            }
        });

        if (failure is null)
        {
            using var level = Level();
            Assert.NotNull(level.Resolve<IStation>());
            return;
        }
        var error = Assert.Throws<ScopeException>(Level);
        Assert.Contains(failure, error.Message);
        // The message must also name the scope that was being built, not just the installer and
        // the type.
        Assert.Contains("scope Level", error.Message);
    }

    [Fact]
    public void A_nested_installer_is_checked_where_it_is_installed_and_its_failure_stops_the_scope()
    {
        var made = new List<string>();
        using var root = Scope.CreateRoot("Project", scope => scope.BindInstance(made));

        var error = Assert.Throws<ScopeException>(() => root.CreateChild("Level", scope =>
        {
            // NonLazy asks for the object as soon as the scope is built. The list stays empty
            // because the failing installer ends the build before that point.
            scope.Bind<Noting>().NonLazy();
            // NestingInstaller declares no requirement itself, so the error names the inner
            // LessonInstaller. The station installed on the next line comes too late to help.
            scope.Install(new NestingInstaller());
            scope.Install(new StationInstaller());
        }));

        Assert.StartsWith("LessonInstaller requires IStation", error.Message);
        Assert.Empty(made);
    }

    private interface IStation;

    private interface IPool;

    private sealed class Station : IStation;

    private sealed class Pool : IPool;

    private sealed class Lesson(IStation station)
    {
        public IStation Station { get; } = station;
    }

    private sealed class Noting
    {
        /// <summary>
        /// The list is the instance bound in the root, which makes any construction visible to the
        /// test.
        /// </summary>
        public Noting(List<string> made) => made.Add("noting");
    }

    private sealed class StationInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) => scope.Bind<IStation, Station>();
    }

    [Requires(typeof(IStation))]
    private sealed class LessonInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) => scope.Bind<Lesson>();
    }

    /// <summary>
    /// The two attributes add up, and the message lists the missing types in this order.
    /// </summary>
    [Requires(typeof(IStation))]
    [Requires(typeof(IPool))]
    private sealed class CrewInstaller : IInstaller
    {
        /// <summary>
        /// Lesson takes no IPool, so the demand for a pool comes from the attribute alone and not
        /// from a constructor.
        /// </summary>
        public void InstallBindings(IScopeBuilder scope) => scope.Bind<Lesson>();
    }

    private sealed class NestingInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) => scope.Install(new LessonInstaller());
    }
}
