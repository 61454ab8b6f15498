using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Views.World;

namespace Pyrelane.Game.EventCities.Buildings;

/// <summary>
/// Makes an event town's building clickable through whatever stands in front of it: a press released on the building
/// it began on, unless it became a drag of the camera, clicks its button. The building is picked on its own layer,
/// through the stations' proximity boxes round it.
/// </summary>
public static class EventBuildingClicks
{
    public static void Follow(SceneObject building, ReactiveButton3D button, CameraPointerInput camera, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(building);
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(disposer);
        var presses = new Dictionary<int, (Vector2 Start, bool Dragged)>();
        var pointers = camera.Pointers;
        void Pressed(WorldPointer pointer)
        {
            if (IsOn(pointer.Pixels))
                presses[pointer.Id] = (pointer.Pixels, false);
        }

        void Moved(WorldPointer pointer)
        {
            if (presses.TryGetValue(pointer.Id, out var press) && Vector2.Distance(press.Start, pointer.Pixels) > pointers.DragThresholdPixels)
                presses[pointer.Id] = press with { Dragged = true };
        }

        void Released(WorldPointer pointer)
        {
            // Where nothing stands in front of the building, the world's own pointers click its button already.
            if (presses.Remove(pointer.Id, out var press) && !press.Dragged && IsOn(pointer.Pixels) && !IsOn(pointer.Pixels, uint.MaxValue))
                button.Button.Click();
        }

        bool IsOn(Vector2 pixels, uint layers = 1u << LayoutLayers.EventBuilding)
        {
            for (var o = building.Tree.Pick(pixels, layerMask: layers)?.Object; o is not null; o = o.Parent)
                if (o == building)
                    return true;
            return false;
        }

        pointers.Pressed += Pressed;
        pointers.Moved += Moved;
        pointers.Released += Released;
        disposer.OnDisposal(() =>
        {
            pointers.Pressed -= Pressed;
            pointers.Moved -= Moved;
            pointers.Released -= Released;
        });
    }
}
