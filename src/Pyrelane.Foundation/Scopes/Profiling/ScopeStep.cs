namespace Pyrelane.Foundation.Scopes.Profiling;

/// <summary>The steps of building a scope that a <see cref="ScopeProfile"/> times.</summary>
public enum ScopeStep
{
    /// <summary>An installer filling the scope's bindings.</summary>
    Install,

    /// <summary>The instance store opening its lifetime for the scope's bindings.</summary>
    Store,

    /// <summary>A constructor, or a bound method or template, making an object.</summary>
    Construct,

    /// <summary>A start-up object's <see cref="IInitializable.Initialize"/>.</summary>
    Initialize,
}
