/*
 * Starts the camera following a scene object that may not exist yet. WhenShown tries the lookup at
 * once and otherwise repeats it on each update until it succeeds. Figure is such a lookup for a
 * staff member at a fire.
 */
using Pyrelane.Engine.World;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Operations.Staff;
using Pyrelane.Game.Operations.Views;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>Hands the camera a figure to follow once the figure is in the scene; a member just hired walks in a little later.</summary>
internal static class CameraFollow
{
    public static void WhenShown(
        IGameCameraController camera, IDispatcher dispatcher, IDisposer disposer, Func<SceneObject?> find, Action? following = null)
    {
        if (find() is { } now)
        {
            camera.SetTargetToFollow(now);
            following?.Invoke();
            return;
        }

        var waiting = CustomLifecycle.Create(disposer);
        dispatcher.EveryUpdate.Subscribe(_ =>
        {
            if (find() is not { } found)
                return;
            camera.SetTargetToFollow(found);
            // Ends the polling before the callback runs, so the callback is invoked once per call.
            waiting.Reset();
            following?.Invoke();
        }).AddTo(waiting);
    }

    public static SceneObject? Figure(IEmergencyStaffViewPool figures, IEmergencyStaffModel member)
    {
        try
        {
            return figures.GetActorView(IncidentType.Fire, member).Owner;
        }
        catch (KeyNotFoundException)
        {
            // A missing key means there is no figure yet; null lets a caller such as WhenShown
            // keep waiting.
            return null;
        }
    }
}
