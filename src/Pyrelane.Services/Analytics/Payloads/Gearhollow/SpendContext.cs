using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Services.Analytics.Payloads.Gearhollow;

/// <summary>The spend details of another game of the package; it has none, so it equals only itself.</summary>
public sealed class SpendContext : ISpendContext, IEquatable<SpendContext>
{
    public bool Equals(SpendContext? other) => ReferenceEquals(this, other);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
