namespace Pyrelane.Game.Ads.NoAds;

/// <summary>How often the no-ads offer follows a watched video.</summary>
public interface INoAdsOfferTriggerConfig
{
    /// <summary>The offer opens after every this many watched videos; 0 never, 1 or -1 after each.</summary>
    int AmountOfVideosToShowOffer { get; }
}

/// <inheritdoc />
public sealed record NoAdsOfferTriggerConfig(int AmountOfVideosToShowOffer) : INoAdsOfferTriggerConfig
{
    public static NoAdsOfferTriggerConfig Shipped { get; } = new(AmountOfVideosToShowOffer: 5);
}
