namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Started once when its scope has been built, after every start-up object of the scope has been made. Only bindings
/// that include this contract start their object (<see cref="Binder.AsInterfaces"/> does).
/// </summary>
public interface IInitializable
{
    void Initialize();
}
