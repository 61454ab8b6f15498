namespace Pyrelane.Foundation.Scopes;

/// <summary>Called every frame after every <see cref="ITickable"/>.</summary>
public interface ILateTickable
{
    void LateTick();
}
