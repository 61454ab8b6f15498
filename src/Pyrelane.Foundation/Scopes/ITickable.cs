namespace Pyrelane.Foundation.Scopes;

/// <summary>Called every frame while its scope lives; bound like <see cref="IInitializable"/>.</summary>
public interface ITickable
{
    void Tick();
}
