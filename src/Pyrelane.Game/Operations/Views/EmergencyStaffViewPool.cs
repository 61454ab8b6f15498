using Pyrelane.Art.Figures;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Navigation;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The figures of a level's firefighters and paramedics, by model.</summary>
public interface IEmergencyStaffViewPool
{
    /// <exception cref="KeyNotFoundException">The member has no figure.</exception>
    StaffActorView GetActorView(IncidentType incidentType, IEmergencyStaffModel model);

    StaffBodyView SpawnMesh(IncidentType incidentType, IEmergencyStaffModel model);

    StaffActorView SpawnActor(IncidentType incidentType, IEmergencyStaffModel model, NavSurface surface);
}

/// <summary>
/// Makes and takes back the figures of firefighters (fire calls) and paramedics (medical calls), each for the life of
/// its member. The labels over their heads stand on the interface's world layer, which outlives the level, so they are
/// taken off it when the level ends.
/// </summary>
public sealed class EmergencyStaffViewPool(SceneObject holder, InterfaceRoot root, IMVPLogger logger, IDisposer disposer) : IEmergencyStaffViewPool
{
    private readonly AlternatingStaffViewPool _firefighters = new(holder, StaffKind.Firefighter, [.. Enumerable.Range(1, StaffBodies.Count)], logger);
    private readonly AlternatingStaffViewPool _paramedics = new(holder, StaffKind.Paramedic, [.. Enumerable.Range(1, StaffBodies.Count)], logger);
    private readonly Dictionary<IncidentType, Dictionary<IEmergencyStaffModel, StaffActorView>> _actors = new()
    {
        [IncidentType.Fire] = [],
        [IncidentType.Medical] = [],
    };

    private readonly Dictionary<IncidentType, Stack<StaffActorView>> _freeActors = new()
    {
        [IncidentType.Fire] = [],
        [IncidentType.Medical] = [],
    };

    // A crew queueing at one spot would stack its rings and bubbles; each kind shows as one there.
    private readonly WorldAnchorCrowd _rings = new();
    private readonly WorldAnchorCrowd _bubbles = new();

    public StaffActorView GetActorView(IncidentType incidentType, IEmergencyStaffModel model) => Actors(incidentType)[model];

    public StaffBodyView SpawnMesh(IncidentType incidentType, IEmergencyStaffModel model) => incidentType switch
    {
        IncidentType.Fire => _firefighters.Spawn(model),
        IncidentType.Medical => _paramedics.Spawn(model),
        _ => throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No staff of that type"),
    };

    public StaffActorView SpawnActor(IncidentType incidentType, IEmergencyStaffModel model, NavSurface surface)
    {
        var actors = Actors(incidentType);
        var free = _freeActors[incidentType];
        if (!free.TryPop(out var actor))
        {
            var figure = holder.Tree.CreateObject($"{incidentType} staff", holder);
            actor = figure.AddComponent(new StaffActorView());
            actor.Attach(surface, _rings, _bubbles);
            foreach (var label in actor.Labels)
            {
                root.Layer(UiLayer.WorldUi).Add(label);
                disposer.OnDisposal(() => label.Parent?.Remove(label));
            }
        }
        else
        {
            actor.SetSurface(surface);
        }

        actor.Active = true;
        actors.Add(model, actor);
        model.OnDisposal(() =>
        {
            actors.Remove(model);
            if (actor.Owner.IsDestroyed)
                return;
            actor.Reset();
            actor.Active = false;
            free.Push(actor);
        });
        return actor;
    }

    private Dictionary<IEmergencyStaffModel, StaffActorView> Actors(IncidentType incidentType) =>
        _actors.TryGetValue(incidentType, out var actors)
            ? actors
            : throw new ArgumentOutOfRangeException(nameof(incidentType), incidentType, "No staff of that type");
}
