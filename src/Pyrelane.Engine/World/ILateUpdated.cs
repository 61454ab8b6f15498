namespace Pyrelane.Engine.World;

/// <summary>A component that follows others, in the late phase after every update.</summary>
public interface ILateUpdated
{
    void LateUpdate(in FrameTime time);
}
