namespace Pyrelane.Foundation.Scopes;

/// <summary>How a pool makes its objects and how many it keeps.</summary>
public sealed record PoolSettings<T>(Func<T> Template, int InitialSize = 0, int MaxSize = int.MaxValue)
    where T : class;
