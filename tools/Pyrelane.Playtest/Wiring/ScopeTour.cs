using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Wiring;

/// <summary>
/// Takes a game through every scope it builds and checks each as it is built: the project, the first scene, the game
/// root, the loading screen, the savegame, the game, each shipped city's level, a battle and the event town. Once a
/// scope has ended, nothing of the live scopes may hold its objects. It keeps every scope it saw, for reading later.
/// </summary>
public sealed class ScopeTour
{
    private readonly WiringCheck _check;
    private readonly List<Scope> _seen = [];
    private readonly List<string> _faults = [];
    private readonly Dictionary<Scope, Dictionary<object, string>> _made = [];
    private Scope? _watched;

    public ScopeTour()
    {
        Index = new WiringIndex();
        _check = new WiringCheck(Index);
    }

    public WiringIndex Index { get; }

    /// <summary>Every scope seen, in the order built; those that ended too.</summary>
    public IReadOnlyList<Scope> Seen => _seen;

    /// <summary>What the checks found so far.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>A new game: its first start up to the first city, and a battle in it.</summary>
    public void PlayNewGame(GameDriver game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Watch(game.Host.Project);
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in the first city");
        game.Advance(TimeSpan.FromSeconds(2));
        FightABattle(game);
        CheckEnded();
    }

    /// <summary>
    /// A game played on: the event cities open, a season running, every captain owned, chests in every slot, every
    /// shipped city bought. Started again on that savegame, it fights a battle, joins the event and enters its town,
    /// then goes to each city in turn.
    /// </summary>
    public void PlayLateGame(GameDriver game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in the first city");
        var tutorials = SceneOf(game, SceneIndex.Savegame).Resolve<ITutorialPoolPersistence>();
        tutorials[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EventCityPlay.OpenTheFeature(game);
        var season = EventCityPlay.Level(game).Resolve<ISeasonPassStateProvider>().SeasonState;
        game.RunUntil(() => season.Value == SeasonPassState.Active, maxFrames: 60 * 30, what: "with a season running");
        foreach (var captain in EventCityPlay.Level(game).Resolve<ICaptainModelPool>().Captains)
            captain.GameItem.AddAmount(5);
        var slots = SceneOf(game, SceneIndex.Savegame).Resolve<IFireEmergencyPersistence>().ChestSlots;
        for (var slot = 0; slot < slots.Count; slot++)
            slots[slot].ChestId.Value = 1 + (slot % 2);
        var cities = SceneOf(game, SceneIndex.Savegame).Resolve<ICityPersistencePool>();
        foreach (var city in new[] { CityId.CapitalCity, CityId.DesertCity }.Where(c => !cities.UnlockedCities.Contains(c)))
            cities.CreateSavegame(city);
        game.Frames(2);
        game.Restart();

        Watch(game.Host.Project);
        game.RunUntil(() => game.InCity, maxFrames: 1800, what: "in the first city again");
        CloseGreetings(game);
        FightABattle(game);
        CloseGreetings(game);
        CheckEnded();
        EventCityPlay.EnterTheEvent(game);
        game.Advance(TimeSpan.FromSeconds(2));
        CheckEnded();
        foreach (var city in new[] { CityId.CapitalCity, CityId.DesertCity, CityId.IdleCity })
        {
            EventCityPlay.Level(game).Resolve<ICitySwitchService>().SwitchTo(city);
            game.RunUntil(() => game.InCity && EventCityPlay.Level(game).Resolve<IActiveCityIdProvider>().ActiveCityId == city,
                maxFrames: 1800, what: $"in {city}");
            game.Advance(TimeSpan.FromSeconds(2));
            CheckEnded();
        }
    }

    /// <summary>Checks the scopes under <paramref name="project"/> built so far, and each built under it from now on.</summary>
    public void Watch(Scope project)
    {
        ArgumentNullException.ThrowIfNull(project);
        if (_watched is not null)
            _watched.DescendantBuilt -= Visit;
        _watched = project;
        project.DescendantBuilt += Visit;
        VisitTree(project);
    }

    /// <summary>Fails on every object of an ended scope that a live scope still holds; each ended scope is walked for once.</summary>
    public void CheckEnded()
    {
        if (_watched is null)
            return;
        var ended = _made.Where(static m => m.Key.IsDisposed).ToList();
        if (ended.Count == 0)
            return;
        var objects = new Dictionary<object, string>(ReferenceEqualityComparer.Instance);
        foreach (var (scope, made) in ended)
        {
            foreach (var (item, what) in made)
                objects.TryAdd(item, what);
            _made.Remove(scope);
        }
        _faults.AddRange(ScopeLeaks.Held(_watched, objects, this).Select(static held => $"Outlives its scope: {held}"));
    }

    private void VisitTree(Scope scope)
    {
        Visit(scope);
        foreach (var child in scope.Children.ToList())
            VisitTree(child);
    }

    private void Visit(Scope scope)
    {
        if (_seen.Contains(scope))
            return;
        _seen.Add(scope);
        // The check runs inside the game's build of the scope: whatever it meets is a fault of its own, never the build's.
        try
        {
            _faults.AddRange(_check.Check(scope));
            var made = new Dictionary<object, string>(ReferenceEqualityComparer.Instance) { [scope] = $"the scope {scope}" };
            foreach (var binding in Index.BindingsOf(scope))
            {
                if (binding is { Source: Source.Construct or Source.Template, Lifetime: not Lifetime.Transient, Object: { } item })
                    made.TryAdd(item, $"{WiringIndex.Describe(binding)} of {scope}");
            }
            _made[scope] = made;
        }
        catch (Exception e)
        {
            _faults.Add($"{scope}: the check itself failed: {e}");
        }
    }

    private static void FightABattle(GameDriver game)
    {
        var feature = EventCityPlay.Level(game).Resolve<IFireEmergencyFeatureModel>();
        feature.CreateBattleContext(1);
        game.Advance(TimeSpan.FromSeconds(1));
        feature.LeaveBattleContext();
        game.Advance(TimeSpan.FromSeconds(1));
    }

    /// <summary>Lets the start's greetings show and closes each with the back key, as a player who wants to play on.</summary>
    private static void CloseGreetings(GameDriver game)
    {
        var panels = SceneOf(game, SceneIndex.GameRoot).Resolve<IOpenedPanelProvider>();
        for (var greeting = 0; greeting < 10; greeting++)
        {
            game.Advance(TimeSpan.FromSeconds(2));
            if (!panels.AnyPanelsOpen.Value)
                return;
            game.Host.Input.Back();
        }
        throw new DriverException($"The start's greetings stay open: {string.Join(" | ", game.VisibleTexts())}");
    }

    private static Scope SceneOf(GameDriver game, SceneIndex scene) =>
        game.Host.SceneScope((int)scene) ?? throw new DriverException($"The {scene} scene is not loaded");
}
