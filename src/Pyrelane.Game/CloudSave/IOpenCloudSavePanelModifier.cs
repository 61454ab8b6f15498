using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave;

/// <summary>The one way to the cloud-save panel: it opens on top and evaluates for the trigger given.</summary>
public interface IOpenCloudSavePanelModifier
{
    void Open(CloudSaveTrigger trigger);
}
