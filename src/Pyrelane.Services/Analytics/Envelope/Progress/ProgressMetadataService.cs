/*
 * Combines the savegame's figures with the permanent-offer map into a new object on each call.
 */
namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>Builds the progress object of the envelope from the current savegame.</summary>
public sealed class ProgressMetadataService(IProgressSnapshotSource savegame, IPermanentOffersProgressMetadataProvider offers)
    : IProgressMetadataService
{
    public object? GetProgressMetadata()
    {
        // Current is read once, so all figures come from one snapshot; without a savegame the
        // offers are not queried.
        if (savegame.Current is not { } progress)
            return null;
        return new ProgressMetadata
        {
            PlaytimeSeconds = (long)progress.OverallPlayTime.TotalSeconds,
            PremiumCurrencyBalance = progress.Gems,
            CurrentCity = progress.CurrentCity,
            HighestUnlockedCityId = progress.HighestUnlockedCityId,
            PermanentOffers = offers.GetOffersMetadata(),
        };
    }
}
