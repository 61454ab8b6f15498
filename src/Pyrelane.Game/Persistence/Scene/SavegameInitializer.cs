using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>
/// Starts a loaded savegame once its scope is filled: remembers its id and publishes it; its first save to every
/// target waits until a city is up from it, so a savegame that cannot build its city is never written back. Without
/// a game around it (a savegame scope of its own) it saves at once.
/// </summary>
public sealed class SavegameInitializer(
    Savegame savegame, ISavegameScheduler scheduler, ISavegameUpdater updater, IPlayerPrefs preferences,
    IDisposer disposer, IApplicationStateProvider? application = null)
    : IInitializable
{
    public void Initialize()
    {
        preferences.SavegameId = savegame.Id;
        updater.Savegame = savegame;
        // A savegame scope without a game around it (its own tests) has no city to wait for.
        if (application is null)
        {
            scheduler.Resume();
            return;
        }

        application.IsLevelInitialized.Where(static up => up).Take(1).Subscribe(_ =>
        {
            // A lesson that began with the city holds the schedule itself, and has saved as it began.
            if (!scheduler.IsSuspended)
                scheduler.SaveAll();
        }).AddTo(disposer);
    }
}
