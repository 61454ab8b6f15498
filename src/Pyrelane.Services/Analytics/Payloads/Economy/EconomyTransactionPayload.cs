using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Economy;

/// <summary>What the player received and spent, where, and in which context.</summary>
public sealed class EconomyTransactionPayload(ICollection<TransactionData> received, ICollection<TransactionData> spent,
    string source, Dictionary<string, string>? sourceContext) : IDataPlatformPayload
{
    public ICollection<TransactionData> Received { get; set; } = received;
    public ICollection<TransactionData> Spent { get; set; } = spent;
    public string Source { get; set; } = source;
    public Dictionary<string, string>? SourceContext { get; set; } = sourceContext;

    public string GetEventName() => nameof(DataPlatformEventName.EconomyTransaction);

    /// <summary>Both payloads' lines, the first one's source, and their contexts where the first one's values win.</summary>
    public static EconomyTransactionPayload operator +(EconomyTransactionPayload a, EconomyTransactionPayload b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        var context = new Dictionary<string, string>(a.SourceContext ?? []);
        foreach (var (key, value) in b.SourceContext ?? [])
            context.TryAdd(key, value);
        return new EconomyTransactionPayload([.. a.Received, .. b.Received], [.. a.Spent, .. b.Spent], a.Source, context);
    }
}
