using System.Numerics;
using Pyrelane.Art.Scenery;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// The particles that ride along with one camera in one city or event theme, placed at
/// <paramref name="OffsetFromCamera"/> in the camera's own axes (+Z looks where the camera looks).
/// </summary>
public sealed record CameraParticleSettings(
    FullCityId FullCityId, CameraType Camera, AmbientParticles ParticleEmitter, Vector3 OffsetFromCamera);
