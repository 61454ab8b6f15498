using System.Numerics;
using Pyrelane.Art.Vehicles;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Rendering;

namespace Pyrelane.Game.Operations.Views;

/// <summary>
/// The hooks every vehicle look is authored with: a trail of road dust behind its rear wheels while it drives, or, for a
/// boat, spray thrown up at its stern.
/// </summary>
public static class VehicleLookHooks
{
    public const string DustName = "Dust";

    /// <summary>Gives <paramref name="look"/> its dust trail and the hooks that start and stop it.</summary>
    public static void Author(SceneObject look, int seed)
    {
        var wheels = look.Children.Where(static child => child.Name == "Wheel").ToList();
        var wake = look.Children.FirstOrDefault(static child => child.Name == VehicleAnimator.WakeName);
        var rear = wake?.LocalPosition.Z ?? (wheels.Count == 0 ? -1.5f : wheels.Min(static wheel => wheel.LocalPosition.Z) - 0.4f);
        var colour = wake is null ? new Vector3(0.86f, 0.8f, 0.7f) : new Vector3(0.94f, 0.98f, 1);
        var dust = look.Tree.CreateObject(DustName, look);
        dust.LocalPosition = new Vector3(0, 0.15f, rear);
        dust.AddComponent(new ParticleEmitter(seed)
        {
            PlayOnEnable = false,
            Rate = 9,
            Lifetime = 0.9f,
            StartSpeed = 0.6f,
            Spread = 50,
            StartSize = 0.35f,
            EndSize = 1.1f,
            StartColour = new Vector4(colour, 0.55f),
            EndColour = new Vector4(colour, 0),
            Gravity = new Vector3(0, 0.3f, 0),
            MaxParticles = 40,
        });
        look.AddComponent(new EmergencyVehicleUpgradeLevelView([static l => Dust(l)?.Play()], [static l => Dust(l)?.Stop()]));
    }

    private static ParticleEmitter? Dust(SceneObject look) => look.Find(DustName)?.GetComponent<ParticleEmitter>();
}
