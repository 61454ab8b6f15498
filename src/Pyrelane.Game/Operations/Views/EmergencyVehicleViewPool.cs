using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Operations.Views;

/// <summary>The scene views of the vehicles, by model.</summary>
public interface IEmergencyVehicleViewPool
{
    /// <exception cref="KeyNotFoundException">The vehicle has no view (its bay is not bought, or the level has ended).</exception>
    EmergencyVehicleView GetView(IEmergencyVehicleModel model);

    /// <summary>Makes the vehicle's view for the life of <paramref name="disposer"/>.</summary>
    /// <exception cref="ArgumentException">The vehicle has a view already.</exception>
    EmergencyVehicleView Spawn(IEmergencyVehicleModel model, IDisposer disposer);
}

/// <summary>Makes each vehicle's view under one holder of the scene and forgets it when its owner ends.</summary>
public sealed class EmergencyVehicleViewPool(SceneObject holder) : IEmergencyVehicleViewPool
{
    private readonly Dictionary<IEmergencyVehicleModel, EmergencyVehicleView> _views = [];

    public EmergencyVehicleView GetView(IEmergencyVehicleModel model) =>
        _views.TryGetValue(model, out var view) ? view : throw new KeyNotFoundException($"Vehicle {model.GarageItem.ItemId} has no view");

    public EmergencyVehicleView Spawn(IEmergencyVehicleModel model, IDisposer disposer)
    {
        var root = holder.Tree.CreateObject($"{model.VehicleType} {model.FireStationId}.{model.GarageItem.ItemId}", holder);
        var view = new EmergencyVehicleView(root);
        if (!_views.TryAdd(model, view))
        {
            root.Destroy();
            throw new ArgumentException($"Vehicle {model.GarageItem.ItemId} of station {model.FireStationId} has a view already", nameof(model));
        }

        disposer.OnDisposal(() =>
        {
            _views.Remove(model);
            if (!root.IsDestroyed)
                root.Destroy();
        });
        return view;
    }
}
