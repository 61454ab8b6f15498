namespace Pyrelane.Services.Analytics.Payloads.Economy;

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
