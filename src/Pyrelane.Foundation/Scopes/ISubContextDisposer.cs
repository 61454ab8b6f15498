namespace Pyrelane.Foundation.Scopes;

/// <summary>The handle through which objects inside a child scope end that scope.</summary>
public interface ISubContextDisposer : IDisposable;
