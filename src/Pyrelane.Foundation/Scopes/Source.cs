namespace Pyrelane.Foundation.Scopes;

/// <summary>Where a binding's object comes from.</summary>
public enum Source
{
    /// <summary>Constructed by the scope, members injected.</summary>
    Construct,

    /// <summary>A given object, owned elsewhere.</summary>
    Instance,

    /// <summary>Returned by a method, owned elsewhere.</summary>
    Method,

    /// <summary>Made by a template method, members injected, owned by the scope.</summary>
    Template,
}
