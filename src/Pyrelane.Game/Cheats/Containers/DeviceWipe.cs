using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Persistence.Saving;
using Pyrelane.Game.Persistence.Storage;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>
/// Wipes the device's game data and quits. The save schedule is stopped and its pending write finished first, and the
/// preferences stay closed once emptied, because quitting saves everything again and would undo the wipe.
/// </summary>
public sealed class DeviceWipe(
    IPreferencesStore preferences, IKeyValueStore clientStore, IKeelsonAPI liveOps, ISavegameScheduler schedule,
    ISavegameFileWriter writer, ISavegamePathProvider paths, IApplicationQuitter quitter, IMVPLogger logger)
{
    public void ClearSavegameAndCaches()
    {
        schedule.Suspend();
        writer.Flush();
        KSDebug.ClearLocalStorage(clientStore);
        KSDebug.ClearRemoteDataCache(liveOps.Options);
        KSTQDebug.ClearLocalStorage(clientStore);
        preferences.DeleteAll();
        foreach (var path in new[] { paths.GetCompleteInternalPath(), paths.GetCompleteBackupPath() })
        {
            try
            {
                if (File.Exists(path))
                    File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                logger.Error(e, "The wipe could not delete " + Path.GetFileName(path));
            }
        }

        quitter.Quit();
    }
}
