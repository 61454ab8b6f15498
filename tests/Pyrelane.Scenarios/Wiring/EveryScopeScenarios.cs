using Pyrelane.Driver;
using Pyrelane.Game.Cities;
using Pyrelane.Playtest.Wiring;

namespace Pyrelane.Scenarios.Wiring;

/// <summary>
/// Every scope the game builds, for a new game and for one played on, makes every object it binds, finds everything
/// those objects take bound once, and once it has ended is held by nothing that lives on. Built as the configuration
/// under test ships: a developer's build binds its tools, a release build does not.
/// </summary>
public sealed class EveryScopeScenarios
{
#if DEBUG
    private const bool DeveloperBuild = true;
#else
    private const bool DeveloperBuild = false;
#endif

    [Fact]
    public void Every_scope_of_a_new_game_makes_what_it_binds_and_lets_go_of_what_ended()
    {
        using var game = new GameDriver(seed: 3, debugBuild: DeveloperBuild);
        var tour = new ScopeTour();

        tour.PlayNewGame(game);

        AssertSaw(tour, "Project", "Init", "GameRoot", "LoadingScreen", "Savegame", "Game", "IdleCity", "FireEmergencyBattleInstaller");
        AssertOnlyKnownFaults(tour);
    }

    [Fact]
    public void Every_scope_of_a_late_game_makes_what_it_binds_and_lets_go_of_what_ended()
    {
        using var game = new GameDriver(seed: 4, debugBuild: DeveloperBuild);
        var tour = new ScopeTour();

        tour.PlayLateGame(game);

        AssertSaw(tour, "Savegame", "Game", "IdleCity", "CapitalCity", "DesertCity", "FireEmergencyBattleInstaller");
        Assert.Contains(tour.Seen, static s => Enum.GetNames<EventTheme>().Contains(s.Name));
        AssertOnlyKnownFaults(tour);
    }

    /// <summary>
    /// The faults the game has now, each with why it stays for the moment. Each must still be found, so that one
    /// mended leaves this table with its mend.
    /// </summary>
    private static readonly (string Fault, string Why)[] _known = [];

    private static void AssertOnlyKnownFaults(ScopeTour tour)
    {
        var unknown = tour.Faults.Where(static f => !_known.Any(k => f.Contains(k.Fault, StringComparison.Ordinal))).ToList();
        Assert.True(unknown.Count == 0, string.Join(Environment.NewLine, unknown));
        var mended = _known.Where(k => !tour.Faults.Any(f => f.Contains(k.Fault, StringComparison.Ordinal))).ToList();
        Assert.True(mended.Count == 0, $"No longer found, so take out of the known faults: {string.Join("; ", mended.Select(static k => k.Fault))}");
    }

    private static void AssertSaw(ScopeTour tour, params string[] names) =>
        Assert.Equal(names, names.Where(n => tour.Seen.Any(s => s.Name == n)));
}
