namespace Pyrelane.Engine.World.Rendering;

/// <summary>Keeps its owner facing the way the main camera faces, after every update, so signs and bubbles read.</summary>
public sealed class Billboard : Component, ILateUpdated
{
    public void LateUpdate(in FrameTime time)
    {
        if (Tree.MainCamera is { } camera)
            Owner.Rotation = camera.Owner.Rotation;
    }
}
