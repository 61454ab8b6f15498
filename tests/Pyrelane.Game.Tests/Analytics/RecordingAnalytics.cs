using System.Globalization;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.MilestoneEvents;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Game.Tests.Analytics;

/// <summary>
/// Keeps what reaches the analytics bus, with the game's own front over it: the payload factories, the logger and its
/// interaction bus, the premium currency over the scope's gems and the context of the scope's active city.
/// </summary>
public sealed class RecordingAnalytics : IAnalyticsBus
{
    public List<IDataPlatformPayload> Published { get; } = [];

    public List<string> Marketing { get; } = [];

    public IEnumerable<EconomyTransactionPayload> Transactions => Published.OfType<EconomyTransactionPayload>();

    public void Publish(IDataPlatformPayload payload) => Published.Add(payload);

    public void Publish(IMarketingProgressionMilestoneEvent marketingEvent) => Marketing.Add(marketingEvent.EventName);

    public void Install(IScopeBuilder scope)
    {
        ArgumentNullException.ThrowIfNull(scope);
        scope.Install(new AnalyticsFrontInstaller(bus: this));
        if (!scope.HasBinding<ITimedBoostData>())
            scope.BindInstance<ITimedBoostData>(new NoTimedBoosts());
        if (!scope.HasBinding<IPremiumCurrencyModel>())
            scope.Bind<PremiumCurrencyModel>().AsInterfaces();
        scope.Install(new CityContextInstaller());
    }

    /// <summary>Received lines, spent lines, source and source context, in their order, each map in braces.</summary>
    public static string Describe(EconomyTransactionPayload payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        return $"{Lines(payload.Received)} / {Lines(payload.Spent)} / {payload.Source} / {Map(payload.SourceContext)}";
    }

    private static string Lines(IEnumerable<TransactionData> lines) =>
        string.Join("; ", lines.Select(l => string.Create(CultureInfo.InvariantCulture, $"{l.Amount} {l.Type} {Map(l.Context)}")));

    private static string Map(IReadOnlyDictionary<string, string>? map) =>
        map is null ? "none" : "{" + string.Join(",", map.Select(e => $"{e.Key}={e.Value}")) + "}";

    private sealed class NoTimedBoosts : ITimedBoostData
    {
        public double GetFactor(int boostType) => throw new KeyNotFoundException($"No boost {boostType}");

        public long GetDuration(int boostType) => throw new KeyNotFoundException($"No boost {boostType}");
    }
}
