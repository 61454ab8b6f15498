using System.Globalization;

namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>The player's progress as placed in every envelope; its fields are written in this order.</summary>
public sealed class ProgressMetadata
{
    public long PlaytimeSeconds;
    public double PremiumCurrencyBalance;
    public int CurrentCity;
    public int HighestUnlockedCityId;
    public Dictionary<string, bool> PermanentOffers = [];
}

/// <summary>The progress figures of the loaded savegame.</summary>
public sealed record ProgressSnapshot(TimeSpan OverallPlayTime, double Gems, int CurrentCity, int HighestUnlockedCityId);

/// <summary>Reads the progress figures from the current savegame; null while none is loaded.</summary>
public interface IProgressSnapshotSource
{
    ProgressSnapshot? Current { get; }
}

/// <summary>Whether the player owns each permanent offer.</summary>
public interface IPermanentOffersProgressMetadataProvider
{
    /// <summary>A new map on every call.</summary>
    Dictionary<string, bool> GetOffersMetadata();
}

/// <summary>The kinds of permanent offer that progress reports.</summary>
public enum PermanentOfferKind
{
    NoAds = 1,
    IdleTimeExtension = 2,
    PermanentIncomeBoost = 3,
}

/// <summary>One item of the game-item table that is a permanent offer, with the tuning its key is named after.</summary>
public sealed record PermanentOfferItem(int ItemId, PermanentOfferKind Kind, double IncomeFactor = 0, double ExtensionSeconds = 0)
{
    public string Key => Kind switch
    {
        PermanentOfferKind.PermanentIncomeBoost =>
            string.Format(CultureInfo.InvariantCulture, "HasPermanentIncomeBoostOffer{0}", (int)(IncomeFactor * 100)),
        PermanentOfferKind.IdleTimeExtension =>
            string.Format(CultureInfo.InvariantCulture, "HasIdleExtensionOffer{0}h", (int)(ExtensionSeconds / 3600)),
        _ => "HasNoAdsOffer",
    };
}

/// <summary>The permanent offers of the game-item table, in table order, and whether the savegame holds each.</summary>
public interface IPermanentOfferSource
{
    IEnumerable<PermanentOfferItem> Items { get; }

    bool IsOwned(int itemId);
}

/// <summary>One entry per permanent offer, true when the player bought it.</summary>
public sealed class PermanentOffersProgressMetadataProvider(IPermanentOfferSource source) : IPermanentOffersProgressMetadataProvider
{
    public Dictionary<string, bool> GetOffersMetadata()
    {
        var offers = new Dictionary<string, bool>();
        foreach (var item in source.Items)
        {
            // Two offers that would share a key keep the first; the table has at most one per key.
            offers.TryAdd(item.Key, source.IsOwned(item.ItemId));
        }
        return offers;
    }
}

/// <summary>Builds the progress object of the envelope from the current savegame.</summary>
public sealed class ProgressMetadataService(IProgressSnapshotSource savegame, IPermanentOffersProgressMetadataProvider offers)
    : IProgressMetadataService
{
    public object? GetProgressMetadata()
    {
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
