namespace Pyrelane.Foundation.Scopes;

/// <summary>How often a binding makes its object.</summary>
public enum Lifetime
{
    /// <summary>One object of the class per scope, shared by every binding of that class in the scope.</summary>
    Single,

    /// <summary>One object for this binding alone.</summary>
    PerBinding,

    /// <summary>A new object for every request.</summary>
    Transient,
}
