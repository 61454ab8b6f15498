/*
 * Pairs a sub-panel's view with the strategy that writes its texts, choosing by the view's runtime
 * type. The strategy comes back unapplied: the view's texts stay as they are until Localize is
 * called on it.
 */
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.CloudSave.Texts;

/// <summary>Makes the strategy that writes a sub-panel's texts.</summary>
public interface ICloudSaveStatusLocalizationStrategyFactory
{
    ICloudSaveStatusLocalizationStrategy CreateStrategy(AbstractCloudSaveStatusView view);
}

public sealed class CloudSaveStatusLocalizationStrategyFactory(ILocalizationService localization) : ICloudSaveStatusLocalizationStrategyFactory
{
    /// <summary>
    /// Each call makes a new strategy bound to the view given; nothing is cached.
    /// </summary>
    public ICloudSaveStatusLocalizationStrategy CreateStrategy(AbstractCloudSaveStatusView view)
    {
        var texts = new CloudSaveTexts(localization);
        // A new sub-panel needs an arm here, even when it only reuses CloudSaveStatusView. Without
        // one its view reaches the last arm and throws, as does a null view, for which the message
        // names no type.
        return view switch
        {
            CloudSaveCancelStatusView v => new CloudSaveCancelStatusViewStrategy(v, texts),
            CloudSaveConflictStatusView v => new CloudSaveConflictStatusViewStrategy(v, texts),
            CloudSaveDownloadStatusView v => new CloudSaveDownloadStatusViewStrategy(v, texts),
            CloudSaveGameCenterStatusView v => new CloudSaveGameCenterStatusViewStrategy(v, texts),
            CloudSaveGenericErrorStatusView v => new CloudSaveGenericErrorStatusViewStrategy(v, texts),
            CloudSaveGooglePlayStatusView v => new CloudSaveGooglePlayStatusViewStrategy(v, texts),
            CloudSaveNoInternetStatusView v => new CloudSaveNoInternetStatusViewStrategy(v, texts),
            CloudSaveSynchronizedStatusView v => new CloudSaveSynchronizedStatusViewStrategy(v, texts),
            CloudSaveUpdateStatusView v => new CloudSaveUpdateStatusViewStrategy(v, texts),
            CloudSaveUploadStatusView v => new CloudSaveUploadStatusViewStrategy(v, texts),
            _ => throw new ArgumentException($"No texts for the sub-panel {view?.GetType().Name}", nameof(view)),
        };
    }
}
