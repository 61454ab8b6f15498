using System.Numerics;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>A room where staff stand at items: its interaction places by item and index, and its lines.</summary>
public interface IInteractableAreaView
{
    Vector3 GetInteractionPointPosition(IInteractionPointModel interactionPoint);

    Quaternion GetInteractionPointRotation(IInteractionPointModel interactionPoint);
}
