using Pyrelane.Game.Economy.CashFlow;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>One station's idle cash over the stored offline time, capped at the longest time that earns.</summary>
public interface IFireStationIdleCashCalculator
{
    double CalculateCompleteIdleCash(double multiplier);
}

/// <summary>
/// What play brings in unboosted over the paid seconds (the calls' pay as they end and the passive income, as the line
/// under the cash counts them), what the boosts added in that time, less the wages of the staff on the record who have
/// a slot to work in, times the idle factor. A station's may be negative; the welcome back's sum is not.
/// </summary>
public sealed class FireStationIdleCashCalculator(IFireStationCashFlowProvider bundle, StationIdleCashServices services)
    : IFireStationIdleCashCalculator
{
    public double CalculateCompleteIdleCash(double multiplier)
    {
        var seconds = Math.Min(services.OfflineSeconds.MaxIdleTimeSeconds.Value, services.OfflineSeconds.OfflineSeconds);
        var income = bundle.PassiveIncomePerSecondProvider.PlayIncomePerSecondWithoutBoosts.Value;
        var now = services.Scheduler.Now.UtcDateTime;
        var collection = new Boosts.DateTimeInterval(now.AddSeconds(-seconds), now);
        var boosted = services.TimedBoosts.TimedBoostContributionTowardsIdleCash(collection, income);
        // The same wages as live: only staff with a slot to work in are paid.
        var wages = bundle.WagesModel.TotalWagesPerGameHour.Value / 3600 / services.GameTime.GameSecondsToRealSeconds(1);
        return ((seconds * income) + boosted - (seconds * wages)) * services.Config.IdleFactor * multiplier;
    }
}
