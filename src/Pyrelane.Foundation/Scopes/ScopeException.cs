namespace Pyrelane.Foundation.Scopes;

/// <summary>A binding that cannot be made or an object that cannot be resolved.</summary>
public sealed class ScopeException(string message, Exception? inner = null) : InvalidOperationException(message, inner);
