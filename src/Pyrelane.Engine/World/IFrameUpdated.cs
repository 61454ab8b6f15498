namespace Pyrelane.Engine.World;

/// <summary>A component that moves every frame, in the update phase.</summary>
public interface IFrameUpdated
{
    void Update(in FrameTime time);
}
