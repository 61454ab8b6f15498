using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Shell.Views.World;

/// <summary>
/// Clears the particles of its object's emitter each time the object is enabled, so a pooled effect taken out again
/// draws no streak from where it was last.
/// </summary>
public sealed class TrailRendererRestarter : Component
{
    protected override void OnEnabled() => Owner.GetComponent<ParticleEmitter>()?.Clear();
}
