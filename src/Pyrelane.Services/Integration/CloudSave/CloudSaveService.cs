using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps.BackendApis;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>Cloud save's place in the start order, and the reset of its stored state for a new savegame.</summary>
public interface ICloudSaveService : IKSFeatureIntegration
{
    void ResetStateOnNewSavegameCreated();
}

/// <summary>
/// Starts by reading the main slot once: a slot with nothing in it yet (404) is a good start. Without a set-up client
/// (which has said so once already) it starts as failed, quietly.
/// </summary>
public sealed class CloudSaveService(IKeelsonAPI api, CloudSaveStoredState stored, ICloudSaveUploader uploader, IKSLoggerProxy log)
    : ICloudSaveService
{
    public bool IsInitialized { get; private set; }

    public async Task<FeatureStartResultDto> Start()
    {
        if (api.CloudSave is not { } cloud)
        {
            IsInitialized = true;
            return FeatureStartResultDto.FromResult(FeatureStartResult.Error_Unknown);
        }

        try
        {
            var download = await cloud.DownloadSavegame(uploader.SavegameSlot);
            IsInitialized = true;
            return FeatureStartResultDto.FromKSFeatureDto(download, parse404AsSuccess: true);
        }
#pragma warning disable CA1031 // A failed start is a result, logged by its kind, never an escaped exception.
        catch (Exception e)
#pragma warning restore CA1031
        {
            KSLoggerProxy.LogCaught(log, nameof(CloudSaveService), e);
            IsInitialized = true;
            return FeatureStartResultDto.FromResult(FeatureStartResult.Error_Unknown);
        }
    }

    public void ResetStateOnNewSavegameCreated()
    {
        stored.Confirm(0, "");
        uploader.ClearConflict();
    }
}
