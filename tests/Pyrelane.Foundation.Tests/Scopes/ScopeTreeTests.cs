/*
 * Builds nested scopes from installer classes and checks what each scope sees, starts and
 * disposes. Project makes the outermost scope, and CreateChild with an installer type adds the
 * next one below it. Installers may take constructor parameters, so a value bound by an earlier
 * installer or an enclosing scope can steer what a later one binds. The dispatcher and the log are
 * shared by the whole chain, which lets a test follow start-up order and frames across scopes.
 */
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Tests.Scopes;

/// <summary>
/// The chain of scopes the game builds (project, game root, savegame, game, level), in small, with installers that run
/// code while they bind: a savegame loaded while binding, an early stop, installers fed from the parent and from the
/// scope being filled, a saver list across scopes and a city switch that rebuilds only the lower scopes.
/// </summary>
public sealed class ScopeTreeTests
{
    private readonly FakeDispatcher _dispatcher = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// Binds the dispatcher, logger and log only here; the lower scopes find them by looking up
    /// through their parents.
    /// </summary>
    private Scope Project() => Scope.CreateRoot("Project", scope =>
    {
        scope.BindInstance<IMVPLogger>(new RecordingLogger());
        scope.BindInstance<IDispatcher>(_dispatcher);
        scope.BindInstance(_log);
        scope.BindDisposers(DisposerType.Project);
    });

    [Fact]
    public void Builds_the_game_s_scopes_and_tears_down_only_what_a_city_switch_replaces()
    {
        using var project = Project();
        using var gameRoot = project.CreateChild<GameRootInstaller>();
        var store = gameRoot.Resolve<SavegameStore>();
        // Has to be set before the savegame scope is created, because SavegameInstaller reads the
        // store while that scope is still binding.
        store.Stored = new Savegame(CurrentCity: 2);
        using var savegame = gameRoot.CreateChild<SavegameSceneInstaller>();
        // Not in a using, since the test disposes it itself halfway. The level needs none either,
        // as it ends together with its parent.
        var game = savegame.CreateChild<GameSceneInstaller>();
        var level = game.CreateChild<LevelSceneInstaller>();

        // The 2 travels from Savegame to CityPersistence in the savegame scope, and from there to
        // CityData in the level.
        Assert.Equal(2, level.Resolve<CityData>().City);
        // The first two savers come from the game root and the last from the level, so the
        // outermost scope leads the list.
        Assert.Equal(["local", "backup", "city"], level.ResolveAll<ISaver>().Select(s => s.Name));
        // Savegame is a record and compares by value, so only a reference check proves that the
        // level shares the loaded object and not an equal copy.
        Assert.Same(savegame.Resolve<Savegame>(), level.Resolve<CityModel>().Savegame);
        Assert.Equal(
            ["savegame loaded", "savegame published", "game started", "city 2 started"], _log);
        _dispatcher.Frame();
        Assert.Equal(1, level.Resolve<CityModel>().Frames);

        // Taken before the game scope ends, because a disposed scope no longer resolves anything.
        var city = level.Resolve<CityModel>();
        game.Dispose();
        _dispatcher.Frame();

        Assert.True(level.IsDisposed);
        // The second frame reaches the game root's Counter, which goes to 2, but not the city,
        // which stays at 1 frame and is disposed once.
        Assert.Equal((1, 1), (city.Frames, city.Disposals));
        Assert.False(savegame.IsDisposed);
        Assert.Equal(2, gameRoot.Resolve<Counter>().Ticks);
    }

    /// <summary>
    /// With nothing stored, binding stops after the disposers. The single log entry shows that no
    /// initializer ran, and the scope still has a disposer of its own, different from the one in
    /// the game root.
    /// </summary>
    [Fact]
    public void A_savegame_that_fails_to_load_leaves_a_nearly_empty_scope()
    {
        using var project = Project();
        using var gameRoot = project.CreateChild<GameRootInstaller>();

        using var savegame = gameRoot.CreateChild<SavegameSceneInstaller>();

        Assert.False(savegame.TryResolve<Savegame>(out _));
        Assert.True(savegame.TryResolve<IDisposer>(out var disposer));
        Assert.NotSame(gameRoot.Resolve<IDisposer>(), disposer);
        Assert.Equal(["savegame rejected"], _log);
    }

    public sealed record Savegame(int CurrentCity);

    public interface ISaver
    {
        string Name { get; }
    }

    private sealed class SavegameStore
    {
        public Savegame? Stored { get; set; }
    }

    private sealed class Counter : ITickable
    {
        public int Ticks { get; private set; }

        public void Tick() => Ticks++;
    }

    private sealed class Saver(string name) : ISaver
    {
        public string Name => name;
    }

    private sealed class GameRootInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.BindDisposers(DisposerType.GameRoot);
            scope.Bind<SavegameStore>();
            // Bound as itself too, so that Resolve<Counter> returns the very object the dispatcher
            // ticks.
            scope.Bind<Counter>().AsInterfacesAndSelf();
            scope.Bind<ISaver, Saver>().WithArguments("local");
            scope.Bind<ISaver, Saver>().WithArguments("backup");
        }
    }

    /// <summary>Loads while binding, the way the savegame scene does; it is made with the parent's store.</summary>
    private sealed class SavegameInstaller(SavegameStore store, List<string> log) : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            // An empty store leaves Savegame unbound and only logs; it does not throw. The caller
            // learns the outcome from HasBinding.
            if (store.Stored is { } loaded)
            {
                log.Add("savegame loaded");
                scope.BindInstance(loaded);
                scope.Bind<SavegameInitializer>().AsInterfaces();
            }
            else
            {
                log.Add("savegame rejected");
            }
        }
    }

    /// <summary>Binds from the savegame handed to the scope being filled.</summary>
    private sealed class PersistenceInstaller(Savegame savegame) : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) =>
            scope.BindInstance(new CityPersistence(savegame.CurrentCity));
    }

    private sealed class SavegameSceneInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.BindDisposers(DisposerType.Savegame);
            // Install runs the installer at once, so the check below already sees whether it bound
            // a Savegame. The order matters twice, since PersistenceInstaller takes that Savegame
            // in its constructor and could not be made without it.
            scope.Install<SavegameInstaller>();
            if (!scope.HasBinding<Savegame>())
                return;
            scope.Install<PersistenceInstaller>();
        }
    }

    private sealed class SavegameInitializer(List<string> log) : IInitializable
    {
        public void Initialize() => log.Add("savegame published");
    }

    private sealed record CityPersistence(int CurrentCity);

    private sealed record CityData(int City);

    private sealed class GameSceneInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.BindDisposers(DisposerType.Game);
            scope.Bind<GameInitializer>().AsInterfaces();
        }
    }

    private sealed class GameInitializer(List<string> log) : IInitializable
    {
        public void Initialize() => log.Add("game started");
    }

    /// <summary>Reads the enclosing scope's persistence, since the level's own models do not exist yet.</summary>
    private sealed class CityDataInstaller(CityPersistence persistence) : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope) => scope.BindInstance(new CityData(persistence.CurrentCity));
    }

    private sealed class LevelSceneInstaller : IInstaller
    {
        public void InstallBindings(IScopeBuilder scope)
        {
            scope.BindDisposers(DisposerType.Level);
            // CityPersistence is bound two scopes up, in the savegame scope, so this installer can
            // be constructed before the level has any models.
            scope.Install<CityDataInstaller>();
            scope.Bind<ISaver, Saver>().WithArguments("city");
            // Nothing asks for the model while building; being IInitializable is what gets it made
            // and started with the scope.
            scope.Bind<CityModel>().AsInterfacesAndSelf();
        }
    }

    private sealed class CityModel(Savegame savegame, CityData data, IDisposer disposer, List<string> log)
        : IInitializable, ITickable, IDisposable
    {
        public Savegame Savegame => savegame;

        public int Frames { get; private set; }

        public int Disposals { get; private set; }

        public void Initialize()
        {
            log.Add($"city {data.City} started");
            // Runs when the level's disposer ends, and expects the model's own Dispose to have
            // been called by then.
            disposer.OnDisposal(() => Assert.Equal(1, Disposals));
        }

        public void Tick() => Frames++;

        public void Dispose() => Disposals++;
    }
}
