using System.Reactive;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Feedback;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Playtest.Bench;

/// <summary>
/// The capital as a long-time player has it, in the real game headless: every station built, every room at its largest,
/// every item at its top level and every crew hired, played until calls are running; or with only its first station.
/// </summary>
public sealed class BenchCity(GameDriver game, int stations) : IDisposable
{
    private readonly HashSet<PanelView> _closed = [];

    public GameDriver Game => game;

    /// <summary>The stations built, fully upgraded and staffed; 0 for a played city, which stands as its player left it.</summary>
    public int Stations => stations;

    public Scope Level => game.Host.Engine.Tree.ActiveScene?.Index is { } index ? game.Host.SceneScope(index)! : throw Missing();

    /// <summary>Starts a new device, moves it to the capital and builds up <paramref name="stations"/> of its stations.</summary>
    public static BenchCity Start(int stations, int seed = 3, string? dataFolder = null)
    {
        // The real program opens this city afterwards: its clock starts an hour back, so no stamp lies in its future.
        var game = new GameDriver(seed, dataFolder, startsAt: GameDriver.StartBeforeNow(TimeSpan.FromHours(1)));
        var city = new BenchCity(game, stations);
        game.RunUntil(() => game.InCity, maxFrames: 60 * 60, what: "in the first city");
        city.CompleteLessons();
        var cities = city.Level.Resolve<ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(CityId.CapitalCity))
            cities.CreateSavegame(CityId.CapitalCity);
        city.SwitchTo(CityId.CapitalCity);
        city.BuildUp();
        city.AnswerRateUs();
        game.RunUntil(() => city.VehiclesOut > 0, maxFrames: 60 * 180, what: "a vehicle out on a call");
        return city;
    }

    /// <summary>
    /// Opens a played device's data folder (as <c>pace --savegame-to</c> leaves one) from a copy in
    /// <paramref name="dataFolder"/>, its clock a minute after its last save, in the city its player left it in; the
    /// greetings of the start are closed as that player would close them.
    /// </summary>
    public static BenchCity Load(string played, string dataFolder, int seed = 3)
    {
        var savegame = Path.Combine(played, "savegame");
        if (!Directory.Exists(savegame))
            throw new DirectoryNotFoundException($"{played} holds no savegame folder; pace --savegame-to writes one");
        foreach (var file in Directory.EnumerateFiles(played, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(dataFolder, Path.GetRelativePath(played, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }

        // The later of the two files' saves: the played clock went on to it.
        var saved = new[] { "savegame.json", "savegame_bkp.json" }
            .Select(name => Kill.SavegameStamp.Read(Path.Combine(dataFolder, "savegame", name)).Stamp)
            .OfType<Kill.SavegameStamp>().Select(static stamp => stamp.UpdatedAtUtc).DefaultIfEmpty().Max();
        if (saved == default)
            throw new InvalidDataException($"the savegame in {played} cannot be read");
        var game = new GameDriver(seed, dataFolder, startsAt: new DateTimeOffset(saved, TimeSpan.Zero).AddMinutes(1));
        var city = new BenchCity(game, 0);
        game.RunUntil(() => game.InCity, maxFrames: 60 * 60, what: "in the played city");
        game.RunUntil(city.Settled, maxFrames: 60 * 60, what: "with the scenes loaded");
        return city;
    }

    /// <summary>The city whose level is loaded, whose records its stations read and write.</summary>
    public CityId Loaded => Level.Resolve<ICityPersistence>().CityId;

    /// <summary>
    /// Makes <paramref name="cityId"/> the current city, as its button in the city list does, and waits there. A switch
    /// asked for while the scenes are still loading is ignored, so it waits for them first, and it fails unless the
    /// level loaded is that city's: a build-up would otherwise land in the city left.
    /// </summary>
    public void SwitchTo(CityId cityId)
    {
        game.RunUntil(Settled, maxFrames: 60 * 60, what: "with the scenes loaded");
        var cities = Level.Resolve<ICityPersistencePool>();
        if (!cities.UnlockedCities.Contains(cityId))
            cities.CreateSavegame(cityId);
        Level.Resolve<ICitySwitchService>().SwitchTo(cityId);
        game.Frames(2);
        game.RunUntil(Settled, maxFrames: 60 * 60, what: $"in {cityId}");
        if (Loaded != cityId)
            throw new InvalidOperationException($"asked for {cityId}, but {Loaded} is loaded");
    }

    private bool Settled() => game.InCity && !game.Host.Engine.Scenes.IsBusy;

    /// <summary>Vehicles on their way to or from a call, or waiting for their crew.</summary>
    public int VehiclesOut => Level.Resolve<IFireStationModels>().FireStations
        .SelectMany(static s => new[] { IncidentType.Fire, IncidentType.Medical }.SelectMany(s.EmergencyVehicleModelPool.GetVehicles))
        .Count(static v => v.State.Value is EmergencyVehicleState.Driving or EmergencyVehicleState.AwaitingCrew);

    private void BuildUp()
    {
        var level = Level;
        level.Resolve<ICashPersistence>().Cash.Value = 1e15;
        foreach (var station in level.Resolve<IFireStationModels>().FireStations.Where(s => s.FireStationId <= stations).ToList())
        {
            station.FireStationUnlockModel.SetUnlocked();
            foreach (var complex in station.AreaComplexModelPool.AllComplexes)
                complex.SetUnlocked();
            foreach (var area in station.AreaModelPool.GetAreas())
                area.SetLevel(area.MaxLevel);
            foreach (var item in station.UpgradeableItemPool.GetAllUpgradeableItems())
                item.LevelModel.SetLevel(item.LevelModel.MaxLevel);
            game.Frames(2);
            foreach (var area in new[] { AreaType.Lobby, AreaType.MedicalGarage, AreaType.Garage })
            {
                if (!station.AreaModelPool.AreaTypes.Contains(area))
                    continue;
                var hiring = station.StaffHiringModelPool.GetModel(area);
                // A hire that changes nothing ends the loop, so a refused one cannot hang the bench.
                for (var before = -1; hiring.AmountPerHire > 0 && hiring.HiredAmount.Value != before
                     && hiring.HiredAmount.Value + hiring.AmountPerHire <= hiring.MaxAmount.Value;)
                {
                    before = hiring.HiredAmount.Value;
                    hiring.Hire();
                }
            }
        }

        game.Frames(2);
    }

    // A long-time player took every lesson long ago. One still waiting would freeze the game's clock and hold the
    // savegame's timer while it stands open, and the capital's build-up would never reach the savegame.
    private void CompleteLessons()
    {
        var lessons = game.Host.SceneScope((int)SceneIndex.Savegame)!.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in Enum.GetValues<TutorialType>())
            lessons[lesson].IsCompleted.Value = true;
        game.Frames(2);
    }

    // A city built up this far asks the rate-us question, which a long-time player answered long ago: answered as a
    // player does, with clicks, the game remembers it in the savegame and the measured frames show no dialog. Whatever
    // else opens by itself first (the cat rescue's invitation) is closed with the back key, as that player would.
    private void AnswerRateUs()
    {
        game.RunUntil(() => CloseAllBut<RateUsPanelView>() && game.VisibleTexts().Contains("Not really"),
            what: "asking to rate the game");
        game.Frames(60);
        game.Click("Not really");
        game.RunUntil(() => game.VisibleTexts().Contains("No, thanks"), what: "offering to write instead");
        game.Frames(60);
        game.Click("No, thanks");
        game.RunUntil(() => !game.VisibleTexts().Contains("No, thanks"), what: "without the feedback offer");
        game.Frames(60);
        game.RunUntil(() => CloseAllBut<RateUsPanelView>() && !game.Interface.ShownElements().OfType<PanelView>().Any(),
            what: "with no panel open");
    }

    // Always true, so it can lead a frame's condition: presses back once on every shown panel but the one of type T
    // (a panel still shown while it closes must not hear it again, or the press would reach the panel above it).
    private bool CloseAllBut<T>() where T : PanelView
    {
        foreach (var panel in game.Interface.ShownElements().OfType<PanelView>().Where(p => p is not T && _closed.Add(p)).ToList())
            panel.OnBackButton.OnNext(Unit.Default);
        return true;
    }

    private static InvalidOperationException Missing() => new("no city is loaded");

    public void Dispose() => game.Dispose();
}
