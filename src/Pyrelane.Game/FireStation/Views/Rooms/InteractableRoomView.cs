/*
 * Resolves an interaction point, given as item id and index, to the scene object whose position
 * and rotation staff take. Both public lookups go through Point, which searches the items again on
 * each call and throws when nothing matches.
 */
using System.Numerics;
using Pyrelane.Engine.World;
using Pyrelane.Game.FireStation.Layout.Rooms;
using Pyrelane.Game.Operations.Queuing;

namespace Pyrelane.Game.FireStation.Views.Rooms;

/// <summary>The equipment rooms, the kitchen, the bathroom and the garages: rooms staff queue in and work at.</summary>
public class InteractableRoomView(RoomLayout layout) : AreaView(layout), IInteractableAreaView
{
    public Vector3 GetInteractionPointPosition(IInteractionPointModel interactionPoint) => Point(interactionPoint).Position;

    public Quaternion GetInteractionPointRotation(IInteractionPointModel interactionPoint) => Point(interactionPoint).Rotation;

    private SceneObject Point(IInteractionPointModel point)
    {
        var item = GetItemView(point.ItemId)
            ?? throw new KeyNotFoundException($"Cannot find upgradeable item with Id: {point.ItemId}");
        // Indices run from 0 to Count - 1: with two points, 0 and 1 pass, while -1 and 2 throw.
        return point.PointIndex >= 0 && point.PointIndex < item.InteractionPoints.Count
            ? item.InteractionPoints[point.PointIndex]
            : throw new ArgumentOutOfRangeException(
                nameof(point), $"UpgradeableItem with Id: {point.ItemId} doesn't have InteractionPoint with Index: {point.PointIndex}");
    }
}
