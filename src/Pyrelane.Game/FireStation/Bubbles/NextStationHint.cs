using Pyrelane.Game.Ads.RewardedVideo;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.InstantCash;
using Pyrelane.Game.Economy.Offline;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.Shell.Text;

namespace Pyrelane.Game.FireStation.Bubbles;

/// <summary>
/// What a station still to buy and far off costs, how much of it is saved and what brings it nearer, naming only what
/// the player can use now: the instant cash offer while it stands, the Boost video while one is ready, else the
/// upgrades that raise the income.
/// </summary>
public sealed class NextStationHint(
    IFireStationModels stations, IHourlyIncomeModel income, ICashPersistence cash, IGameTimeModel time,
    ILocalizationService localization, IInstantCashAdModel instantCash, IRewardedVideoCollectionModel<RewardedVideoPlacement> videos,
    ICitySettingsProvider citySettings, IActiveCityIdProvider activeCity)
{
    /// <summary>Minutes of what the city pays, as the line under the cash says, beyond which the next station counts as far.</summary>
    public const double FarGoalMinutes = 10;

    /// <summary>The sentence for the station, or null while it is not a far goal.</summary>
    public string? For(int fireStationId)
    {
        var bubble = stations.GetFireStation(fireStationId).FireStationBubbleModel;
        if (!bubble.ShouldShowCost.Value)
            return null;
        var price = bubble.UnlockCost.Value;
        var missing = price - cash.Cash.Value;
        var perMinute = time.ConvertValuePerGameHourToPerRealMinute(income.PlayProfit.Value);
        if (missing <= 0 || (perMinute > 0 && missing / perMinute < FarGoalMinutes))
            return null;
        var offer = instantCash.IsActive.Value;
        var video = videos[RewardedVideoPlacement.AdBoost].IsAvailable.Value;
        var term = (offer, video) switch
        {
            (true, true) => "InstantCash.NearerHint.OfferOrVideo",
            (true, false) => "InstantCash.NearerHint.Offer",
            (false, true) => "InstantCash.NearerHint.Video",
            _ => "InstantCash.NearerHint.Upgrades",
        };
        var name = FireStationNames.Of(citySettings.GetSettings(activeCity.ActiveCityId), fireStationId, localization);
        return string.Format(localization.CurrentCulture, localization.Translate(term),
            name, NumberFormatter.MinifyFormat(price), NumberFormatter.MinifyFormat(Math.Max(0, cash.Cash.Value)));
    }
}
