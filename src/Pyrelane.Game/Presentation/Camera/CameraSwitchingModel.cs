using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell.Application;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>Which camera is the active one, and the switch between them.</summary>
public interface ICameraSwitchingModel
{
    IObservable<CameraType> OnCameraEnabled { get; }

    IObservable<CameraType> OnCameraDisabled { get; }

    /// <summary>Empty until the level starts.</summary>
    IOptional<CameraType> ActiveCameraType { get; }

    /// <summary>Makes <paramref name="newCameraType"/> the active camera; a type never registered is logged and ignored.</summary>
    void Switch(CameraType newCameraType);

    /// <summary>False, with an error logged, when the type is already registered.</summary>
    bool TryRegisterCamera(CameraType type);
}

/// <summary>Keeps the registered camera types and announces every switch; the city camera comes back when a level starts.</summary>
public sealed class CameraSwitchingModel : ICameraSwitchingModel, ICheatsCameraSwitchingModel
{
    private readonly HashSet<CameraType> _cameras = [];
    private readonly Subject<CameraType> _enabled = new();
    private readonly Subject<CameraType> _disabled = new();
    private readonly IMVPLogger _logger;

    public CameraSwitchingModel(IApplicationStateProvider application, IMVPLogger logger, IDisposer disposer)
    {
        _logger = logger;
        _enabled.AddTo(disposer);
        _disabled.AddTo(disposer);
        application.OnLevelInitialized.Subscribe(_ => Switch(CameraType.Game)).AddTo(disposer);
    }

    public IObservable<CameraType> OnCameraEnabled => _enabled;

    public IObservable<CameraType> OnCameraDisabled => _disabled;

    public IOptional<CameraType> ActiveCameraType { get; private set; } = Optional.Empty<CameraType>();

    public bool TryRegisterCamera(CameraType type)
    {
        if (_cameras.Add(type))
            return true;
        _logger.Error("Camera {0} already registered", type);
        return false;
    }

    public void Switch(CameraType newCameraType)
    {
        if (!_cameras.Contains(newCameraType))
        {
            _logger.Error("Trying to switch to a non existent camera ({0})", newCameraType);
            return;
        }

        if (ActiveCameraType.IsPresent && ActiveCameraType.ValueOr(newCameraType) != newCameraType)
            _disabled.OnNext(ActiveCameraType.ValueOr(newCameraType));
        ActiveCameraType = Optional.Of(newCameraType);
        _enabled.OnNext(newCameraType);
    }
}
