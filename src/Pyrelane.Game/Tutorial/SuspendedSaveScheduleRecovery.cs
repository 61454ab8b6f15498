using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Persistence.Saving;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// Turns the save schedule back on when a level starts. A blocking tutorial left without completing (the level
/// reloaded under it) leaves the schedule suspended; without this nothing would be saved for the rest of the session.
/// </summary>
public sealed class SuspendedSaveScheduleRecovery(ISavegameScheduler savegameScheduler) : IInitializable
{
    public void Initialize()
    {
        if (savegameScheduler.IsSuspended)
            savegameScheduler.Resume();
    }
}
