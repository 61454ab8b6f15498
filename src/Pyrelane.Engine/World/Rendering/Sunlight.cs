using System.Numerics;

namespace Pyrelane.Engine.World.Rendering;

/// <summary>The light of a whole tree: a warm sun that casts shadows and a cool sky that fills them.</summary>
public sealed class Sunlight
{
    /// <summary>The unit direction towards the sun.</summary>
    public Vector3 Direction { get; set; } = Vector3.Normalize(new Vector3(-0.35f, 1, 0.62f));

    public Vector3 SunColour { get; set; } = new(0.40f, 0.34f, 0.20f);

    /// <summary>The sky light on upward faces and on downward ones.</summary>
    public Vector3 SkyColour { get; set; } = new(0.70f, 0.74f, 0.86f);

    public Vector3 GroundColour { get; set; } = new(0.56f, 0.56f, 0.70f);

    /// <summary>How much light still reaches shaded ground, 0 to 1.</summary>
    public float ShadowLight { get; set; }
}
