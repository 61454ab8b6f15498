using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Documents;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Shell.Preferences;

namespace Pyrelane.Game.Persistence.Scene;

/// <summary>
/// Starts a loaded savegame once its scope is filled: remembers its id, publishes it and resumes the schedule, which
/// saves it to every target at once.
/// </summary>
public sealed class SavegameInitializer(
    Savegame savegame, ISavegameScheduler scheduler, ISavegameUpdater updater, IPlayerPrefs preferences)
    : IInitializable
{
    public void Initialize()
    {
        preferences.SavegameId = savegame.Id;
        updater.Savegame = savegame;
        scheduler.Resume();
    }
}
