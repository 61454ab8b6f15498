using Pyrelane.Game.Economy.CashFlow;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>One station's idle cash over the stored offline time, capped at the longest time that earns.</summary>
public interface IFireStationIdleCashCalculator
{
    double CalculateCompleteIdleCash(double multiplier);
}

/// <summary>
/// The unboosted income over the paid seconds, what the boosts added in that time, less the wages of the staff on the
/// record, times the idle factor. It may be negative.
/// </summary>
public sealed class FireStationIdleCashCalculator(IFireStationCashFlowProvider bundle, StationIdleCashServices services)
    : IFireStationIdleCashCalculator
{
    public double CalculateCompleteIdleCash(double multiplier)
    {
        var seconds = Math.Min(services.OfflineSeconds.MaxIdleTimeSeconds.Value, services.OfflineSeconds.OfflineSeconds);
        var income = bundle.PassiveIncomePerSecondProvider.PassiveIncomePerSecondWithoutBoosts.Value;
        var now = services.Scheduler.Now.UtcDateTime;
        var collection = new Boosts.DateTimeInterval(now.AddSeconds(-seconds), now);
        var boosted = services.TimedBoosts.TimedBoostContributionTowardsIdleCash(collection, income);
        var wages = bundle.WagesPerSecondProvider.TotalWagesPerSecond.Value;
        return ((seconds * income) + boosted - (seconds * wages)) * services.Config.IdleFactor * multiplier;
    }
}
