using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Services.Integration.CloudSave.Metadata;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>
/// Fills both savegames' details at each showing, the longer played one (this device's on a tie) in the better look,
/// and lets the three buttons take clicks only after the decision delay.
/// </summary>
public sealed class CloudSaveConflictStatusController(
    CloudSaveConflictStatusView view, ICloudSaveStatusDependenciesProvider dependencies, ICloudSaveSynchronizer synchronizer,
    ILocalizationService localization)
    : AbstractCloudSaveStatusController<CloudSaveConflictStatusView>(view, dependencies)
{
    protected override void SetUpView()
    {
        OnClick(View.UploadButton, () =>
        {
            AnalyticsProvider.PublishEvent(UiInteractionElementType.TakeLocalButton);
            MediatorModifier.TakeLocalSave();
        });
        OnClick(View.DownloadButton, () =>
        {
            AnalyticsProvider.PublishEvent(UiInteractionElementType.TakeRemoteButton);
            MediatorModifier.TakeCloudSave();
        });
        OnClick(View.CancelButton, () =>
        {
            AnalyticsProvider.PublishEvent(UiInteractionElementType.CancelButton);
            MediatorModifier.CancelCloudSave();
        });
    }

    protected override void OnShow()
    {
        DelayButtons(View.UploadButton, View.DownloadButton, View.CancelButton);
        var local = synchronizer.LocalMetaData;
        var remote = synchronizer.RemoteMetaData;
        var localIsLonger = local.PlayTimeSeconds >= remote.PlayTimeSeconds;
        Fill(View.LocalItemView, local, localIsLonger, localization);
        Fill(View.RemoteItemView, remote, !localIsLonger, localization);
    }

    /// <summary>
    /// One savegame's dates and age in the language of <paramref name="texts"/> (its date pattern and unit letters),
    /// the age in the better look when <paramref name="isLonger"/>.
    /// </summary>
    public static void Fill(CloudSaveSavegameItemView item, ICloudSaveMetadataModel metadata, bool isLonger, ILocalizationService texts)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(metadata);
        ArgumentNullException.ThrowIfNull(texts);
        var culture = texts.CurrentCulture;
        item.CreatedValueText = metadata.CreatedAt.ToString("d", culture);
        item.LastModifiedValueText = (metadata.UpdatedAt < metadata.CreatedAt ? metadata.CreatedAt : metadata.UpdatedAt).ToString("d", culture);
        item.TotalPlayedValueText = TimeFormatter.ConvertTimeToString(
            TimeSpan.FromSeconds(Math.Max(0, metadata.PlayTimeSeconds)), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 2, false, texts);
        item.HasLongerPlayTime = isLonger;
    }
}
