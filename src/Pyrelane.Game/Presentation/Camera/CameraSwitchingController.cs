using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>
/// Turns switches into cameras shown and hidden. The city camera is never switched off, since the interface needs a
/// camera too: while another camera is active it draws only world interface. Other scenes' cameras, such as a battle's
/// stages, come bound as camera views.
/// </summary>
public sealed class CameraSwitchingController
{
    private readonly Dictionary<CameraType, CameraView> _views = [];
    private readonly IGameCameraModel _gameCamera;

    public CameraSwitchingController(
        ICameraSwitchingModel switching, GameCameraView gameCameraView, IReadOnlyList<CameraView> otherCameras,
        IGameCameraModel gameCamera, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(otherCameras);
        _gameCamera = gameCamera;
        switching.OnCameraEnabled.Subscribe(Enable).AddTo(disposer);
        switching.OnCameraDisabled.Subscribe(Disable).AddTo(disposer);
        foreach (var view in otherCameras.Prepend(gameCameraView))
        {
            if (switching.TryRegisterCamera(view.Type))
                _views[view.Type] = view;
        }
    }

    private void Enable(CameraType type)
    {
        if (!_views.TryGetValue(type, out var view))
            return;
        // The view is active before the model hears of it, so the full culling mask is what comes back.
        view.ToggleActive(true);
        if (type == CameraType.Game)
            _gameCamera.IsActive.Value = true;
        else
            view.Camera.Owner.SetActive(true);
    }

    private void Disable(CameraType type)
    {
        if (!_views.TryGetValue(type, out var view))
            return;
        if (type == CameraType.Game)
            _gameCamera.IsActive.Value = false;
        else
            view.Camera.Owner.SetActive(false);
        view.ToggleActive(false);
    }
}
