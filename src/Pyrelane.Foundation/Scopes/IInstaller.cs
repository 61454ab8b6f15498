namespace Pyrelane.Foundation.Scopes;

/// <summary>
/// Fills a scope with bindings. An installer is made by the scope's parent, so its constructor may take the parent's
/// objects, and it may run code while it binds: read what is bound so far, install other installers, or stop early.
/// What it takes from the bindings of installers before it, it names with <see cref="RequiresAttribute"/>.
/// </summary>
public interface IInstaller
{
    void InstallBindings(IScopeBuilder scope);
}
