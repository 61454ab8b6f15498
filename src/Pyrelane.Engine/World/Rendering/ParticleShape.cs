namespace Pyrelane.Engine.World.Rendering;

/// <summary>What one particle is drawn as, facing the camera.</summary>
public enum ParticleShape
{
    /// <summary>A round puff (smoke, sparks, confetti, flakes).</summary>
    Puff,

    /// <summary>A pointed oval that tumbles as it ages: a leaf or a petal.</summary>
    Leaf,

    /// <summary>A short thin streak along the particle's flight: a grain of dust or sand.</summary>
    Grain,
}
