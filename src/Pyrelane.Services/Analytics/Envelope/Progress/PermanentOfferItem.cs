using System.Globalization;

namespace Pyrelane.Services.Analytics.Envelope.Progress;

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
