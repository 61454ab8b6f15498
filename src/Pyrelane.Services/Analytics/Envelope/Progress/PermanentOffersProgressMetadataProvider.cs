namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>Whether the player owns each permanent offer.</summary>
public interface IPermanentOffersProgressMetadataProvider
{
    /// <summary>A new map on every call.</summary>
    Dictionary<string, bool> GetOffersMetadata();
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
