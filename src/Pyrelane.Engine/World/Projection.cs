namespace Pyrelane.Engine.World;

/// <summary>How a camera projects the world.</summary>
public enum Projection
{
    Orthographic = 0,
    Perspective = 1,
}
