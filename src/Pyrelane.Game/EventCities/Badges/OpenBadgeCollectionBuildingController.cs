using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Layout;
using Pyrelane.Game.FireStation.Scene;
using Pyrelane.Game.Presentation.Camera;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>
/// In an event town, a click on the hall of badges opens the badge collection: a press released on the hall it began
/// on, unless it became a drag of the camera. The hall is picked on its own layer, through the stations' proximity
/// boxes round it.
/// </summary>
public sealed class OpenBadgeCollectionBuildingController(CityScene city, CameraPointerInput camera, IOpenPanelService panels, IDisposer disposer)
    : IInitializable
{
    private readonly Dictionary<int, (Vector2 Start, bool Dragged)> _presses = [];

    public void Initialize()
    {
        if (city.BadgeHall is not { } hall)
            return;
        hall.BuildingButton.OnButtonClicked.Subscribe(_ => panels.OpenPanel<BadgeCollectionPanelView>()).AddTo(disposer);
        var pointers = camera.Pointers;
        void Pressed(WorldPointer pointer)
        {
            if (IsOnHall(pointer.Pixels))
                _presses[pointer.Id] = (pointer.Pixels, false);
        }

        void Moved(WorldPointer pointer)
        {
            if (_presses.TryGetValue(pointer.Id, out var press) && Vector2.Distance(press.Start, pointer.Pixels) > pointers.DragThresholdPixels)
                _presses[pointer.Id] = press with { Dragged = true };
        }

        void Released(WorldPointer pointer)
        {
            // Where nothing stands in front of the hall, the world's own pointers click its button already.
            if (_presses.Remove(pointer.Id, out var press) && !press.Dragged && IsOnHall(pointer.Pixels)
                && !IsOnHall(pointer.Pixels, uint.MaxValue))
                hall.BuildingButton.Button.Click();
        }

        bool IsOnHall(Vector2 pixels, uint layers = 1u << LayoutLayers.EventBuilding)
        {
            for (var o = hall.Root.Tree.Pick(pixels, layerMask: layers)?.Object; o is not null; o = o.Parent)
                if (o == hall.Root)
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
