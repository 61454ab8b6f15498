using System.Globalization;
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>One line of an economy transaction: how much of what, with optional details.</summary>
public sealed class TransactionData(double amount, string type, Dictionary<string, string>? context) : IEquatable<TransactionData>
{
    public double Amount { get; set; } = amount;
    public string Type { get; set; } = type;
    public Dictionary<string, string>? Context { get; set; } = context;

    public void ReplaceContext(Dictionary<string, string>? newContext) => Context = newContext;

    /// <summary>Lines are alike when type and context agree; the amount does not count.</summary>
    public bool Equals(TransactionData? other)
    {
        if (other is null || !string.Equals(Type, other.Type, StringComparison.InvariantCulture))
            return false;
        if (Context is null || other.Context is null)
            return Context is null && other.Context is null;
        return Context.Count == other.Context.Count
            && Context.All(pair => other.Context.TryGetValue(pair.Key, out var value) && value == pair.Value);
    }

    public override bool Equals(object? obj) => Equals(obj as TransactionData);

    public override int GetHashCode() =>
        HashCode.Combine(StringComparer.InvariantCulture.GetHashCode(Type), Context?.Count ?? -1);
}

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

/// <summary>The game-specific details of a spend of premium currency.</summary>
public interface ISpendContext;

/// <summary>The player gained premium currency; the location is not kept.</summary>
public sealed class PremiumCurrencyGainedPayload : IDataPlatformPayload
{
    /// <summary>The location is accepted for the callers of other games and not reported.</summary>
    public PremiumCurrencyGainedPayload(double amount, string? location)
    {
        Amount = amount;
        _ = location;
    }

    public double Amount { get; }

    public string GetEventName() => nameof(DataPlatformEventName.PremiumCurrencyGained);
}

/// <summary>The player spent premium currency on a sink.</summary>
public sealed class PremiumCurrencySpentPayload(double amount, int sink, ISpendContext? gameContext) : IDataPlatformPayload
{
    public double Amount { get; } = amount;
    public int Sink { get; } = sink;
    public ISpendContext? GameContext { get; } = gameContext;

    public string GetEventName() => nameof(DataPlatformEventName.PremiumCurrencySpent);
}

/// <summary>The shop was opened; carries no members.</summary>
public sealed class ShopOpenedPayload : IDataPlatformPayload
{
    public string GetEventName() => nameof(DataPlatformEventName.ShopOpened);
}

/// <summary>Text forms shared by the game's payloads.</summary>
public static class PayloadText
{
    /// <summary>[-][d.]hh:mm:ss[.fffffff]: days and fraction only when not zero.</summary>
    public static string Span(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The general numeric format of the player's culture, as the reports have always been written.</summary>
    public static string Amount(double value) => value.ToString(CultureInfo.CurrentCulture);

    public static string Flag(bool value) => value ? "True" : "False";
}
