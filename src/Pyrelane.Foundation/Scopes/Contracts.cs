namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Fills a scope with bindings. An installer is made by the scope's parent, so its constructor may take the parent's
/// objects, and it may run code while it binds: read what is bound so far, install other installers, or stop early.
/// </summary>
public interface IInstaller
{
    void InstallBindings(IScopeBuilder scope);
}

/// <summary>
/// Started once when its scope has been built, after every start-up object of the scope has been made. Only bindings
/// that include this contract start their object (<see cref="Binder.AsInterfaces"/> does).
/// </summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>Called every frame while its scope lives; bound like <see cref="IInitializable"/>.</summary>
public interface ITickable
{
    void Tick();
}

/// <summary>Called every frame after every <see cref="ITickable"/>.</summary>
public interface ILateTickable
{
    void LateTick();
}

/// <summary>Called on every fixed simulation step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}

/// <summary>
/// Marks what the scope fills after construction: fields, properties and methods, base classes included, and the
/// constructor to use when a class has several.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor
    | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>The identifier of a keyed binding to take.</summary>
    public object? Id { get; init; }

    /// <summary>Leaves the member as it is when nothing is bound for it.</summary>
    public bool Optional { get; init; }
}

/// <summary>A binding that cannot be made or an object that cannot be resolved.</summary>
public sealed class ScopeException(string message, Exception? inner = null) : InvalidOperationException(message, inner);
