using System.Reactive.Concurrency;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Game.Cities.Switching;

/// <summary>
/// Finishes the chain when the game scope starts: leaves an event city that has ended, asks for the current city's
/// level and lets the loading screen go.
/// </summary>
public sealed class GameInitializer(
    ISceneManagementService scenes, IApplicationTiming timing, IProgressPersistence progress, ICitySettingsProvider cities,
    IEventCityPersistencePool eventCities, IScheduler scheduler) : IInitializable
{
    public void Initialize()
    {
        // Without a stored current event there is no event city to open either, so it is left as an ended one is.
        if (eventCities.Current is not { } current || scheduler.Now.UtcDateTime > current.MetaPersistence.EndAtUtc)
            progress.TryExitEventCity();
        scenes.LoadGameLevelScene(cities.GetSettings(progress.CurrentCityId.Value).SceneIndex);
        scenes.UnloadLoadingScreen();
        timing.TargetFrameRate = 60;
    }
}
