/*
 * Feeds pointer presses, moves and releases into the world pointers and records which of the
 * button's two click streams fires. The constructor builds what each test needs: a camera aimed at
 * the origin, a button on a parent object and a box collider on its child, so a hit has to find
 * its way from the child up to the button. Both streams write to one list, so the tests check
 * order and count as well as kind.
 */
using System.Numerics;
using Pyrelane.Engine.Input;
using Pyrelane.Engine.World;
using Pyrelane.Engine.World.Picking;

namespace Pyrelane.Engine.Tests.World;

public sealed class WorldPointersTests
{
    /// <summary>
    /// The middle of the 800 by 600 screen. The camera looks at the origin, where the door stands,
    /// so a ray through this pixel hits its box.
    /// </summary>
    private static readonly Vector2 _centre = new(400, 300);
    private readonly SceneTree _tree = new(new RecordingLogger());
    private readonly WorldPointers _pointers;
    private readonly WorldButton _button;
    private readonly List<string> _clicks = [];

    public WorldPointersTests()
    {
        _tree.AddScene(0, "Level");
        _tree.ScreenSize = new Vector2(800, 600);
        var camera = _tree.CreateObject("camera");
        camera.Position = new Vector3(0, 20, -20);
        camera.LookAt(Vector3.Zero);
        camera.AddComponent(new Camera());
        var station = _tree.CreateObject("station");
        _button = station.AddComponent(new WorldButton());
        var door = _tree.CreateObject("door", station);
        door.AddComponent(new BoxCollider { Size = new Vector3(2) });
        _button.Clicked.Subscribe(_ => _clicks.Add("click"));
        _button.ClickedWhileInactive.Subscribe(_ => _clicks.Add("inactive"));
        _pointers = new WorldPointers(_tree) { DragThresholdPixels = 10 };
    }

    [Fact]
    public void A_tap_on_a_child_collider_clicks_the_button_and_a_drag_does_not()
    {
        Tap(_centre, _centre);
        // Moving 30 pixels passes the threshold of 10, and coming back to the start does not undo
        // the drag. The 4 pixels of the next tap stay under it, so two of the three taps click.
        Tap(_centre, _centre + new Vector2(30, 0), _centre);
        Tap(_centre, _centre + new Vector2(4, 0));

        Assert.Equal(["click", "click"], _clicks);
    }

    [Fact]
    public void A_release_elsewhere_or_on_an_inactive_button_behaves_as_such()
    {
        Tap(_centre, new Vector2(780, 20));
        _button.Interactable = false;
        Tap(_centre, _centre);
        // A button that is not interactable still reports its inactive click, but a hidden one
        // reports nothing, so the list keeps its single entry.
        _button.Visible = false;
        Tap(_centre, _centre);

        Assert.Equal(["inactive"], _clicks);
    }

    /// <summary>
    /// The last point of the path is both the final move and the release, so at least one point
    /// must be given.
    /// </summary>
    private void Tap(Vector2 down, params Vector2[] path)
    {
        _pointers.PointerDown(new WorldPointer(1, down));
        foreach (var point in path)
            _pointers.PointerMoved(new WorldPointer(1, point));
        _pointers.PointerUp(new WorldPointer(1, path[^1]));
    }
}
