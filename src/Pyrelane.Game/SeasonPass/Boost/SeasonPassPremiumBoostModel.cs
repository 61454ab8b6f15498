using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.SeasonPass.Boost;

/// <summary>The Gold Pass's income boost: a permanent multiplicative boost that counts only in the event city.</summary>
public interface ISeasonPassPremiumBoostModel : ITimedBoost
{
    /// <summary>The factor while the boost counts, else 0.</summary>
    IReadOnlyReactiveProperty<double> PremiumBoostValue { get; }
}

/// <summary>
/// On while the current season is premium and the player is in the event city; the season's state does not matter, so
/// a premium season the provider still holds after its end keeps it on. It registers itself as it is made.
/// </summary>
public sealed class SeasonPassPremiumBoostModel : ISeasonPassPremiumBoostModel
{
    public SeasonPassPremiumBoostModel(
        ISeasonPassPremiumBoostConfig config, ICurrentSeasonPassProvider seasons, IProgressModel progress,
        ISeasonPassPremiumBoostInitializer initializer, IDisposer disposer)
    {
        Factor = config.BoostFactor;
        var premium = seasons.Current
            .Select(static c => c.Match(static m => m.IsPremium.AsObservable(), static () => Observable.Return(false)))
            .Switch();
        var inEventCity = progress.CurrentCityId.Select(static c => c == CityId.EventCity);
        IsActive = premium.CombineLatest(inEventCity, static (p, e) => p && e).DistinctUntilChanged().ToReadOnlyReactiveProperty(false).AddTo(disposer);
        RemainingActiveSeconds = IsActive.Select(static on => on ? double.MaxValue : 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        var factor = Factor;
        PremiumBoostValue = IsActive.Select(on => on ? factor : 0).ToReadOnlyReactiveProperty().AddTo(disposer);
        initializer.Initialize(this);
    }

    public DateTimeInterval BoostTimeInterval { get; } = new(DateTime.MinValue, DateTime.MaxValue);

    public double Factor { get; }

    public BoostType Type => BoostType.Multiplicative;

    public BoostKind Kind => BoostKind.Permanent;

    public IReadOnlyReactiveProperty<bool> IsActive { get; }

    public IReadOnlyReactiveProperty<double> RemainingActiveSeconds { get; }

    public IReadOnlyReactiveProperty<double> PremiumBoostValue { get; }
}
