using Pyrelane.Foundation.Scopes;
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
public static class NextStationHint
{
    /// <summary>Minutes of the city's profit beyond which the next station counts as far.</summary>
    public const double FarGoalMinutes = 10;

    /// <summary>The sentence for the station, or null while it is not a far goal or the city cannot say.</summary>
    public static string? For(IScope scope, int fireStationId)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (!scope.TryResolve<IFireStationModels>(out var stations) || !scope.TryResolve<IHourlyIncomeModel>(out var income)
            || !scope.TryResolve<ICashPersistence>(out var cash) || !scope.TryResolve<IGameTimeModel>(out var time)
            || !scope.TryResolve<ILocalizationService>(out var localization))
            return null;
        var bubble = stations.GetFireStation(fireStationId).FireStationBubbleModel;
        if (!bubble.ShouldShowCost.Value)
            return null;
        var price = bubble.UnlockCost.Value;
        var missing = price - cash.Cash.Value;
        var perMinute = time.ConvertValuePerGameHourToPerRealMinute(income.Profit.Value);
        if (missing <= 0 || (perMinute > 0 && missing / perMinute < FarGoalMinutes))
            return null;
        var offer = scope.TryResolve<IInstantCashAdModel>(out var instant) && instant.IsActive.Value;
        var video = scope.TryResolve<IRewardedVideoCollectionModel<RewardedVideoPlacement>>(out var videos)
            && videos[RewardedVideoPlacement.AdBoost].IsAvailable.Value;
        var term = (offer, video) switch
        {
            (true, true) => "InstantCash.NearerHint.OfferOrVideo",
            (true, false) => "InstantCash.NearerHint.Offer",
            (false, true) => "InstantCash.NearerHint.Video",
            _ => "InstantCash.NearerHint.Upgrades",
        };
        string name;
        try
        {
            name = scope.Resolve<ICitySettingsProvider>().GetSettings(scope.Resolve<IActiveCityIdProvider>().ActiveCityId)
                .GetFireStationName(fireStationId);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException)
        {
            name = $"{localization.Translate("FireStation")} {fireStationId}";
        }

        return string.Format(localization.CurrentCulture, localization.Translate(term),
            name, NumberFormatter.MinifyFormat(price), NumberFormatter.MinifyFormat(Math.Max(0, cash.Cash.Value)));
    }
}
