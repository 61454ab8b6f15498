namespace Pyrelane.Engine.Interface;

/// <summary>The sounds the interface makes itself; the game sets them on its root once its audio runs.</summary>
public interface IInterfaceSounds
{
    /// <summary>The short click of a button pressed and released over it.</summary>
    void PlayClick();
}
