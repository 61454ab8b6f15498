namespace Pyrelane.Foundation.Scopes;

/// <summary>Called on every fixed simulation step.</summary>
public interface IFixedTickable
{
    void FixedTick();
}
