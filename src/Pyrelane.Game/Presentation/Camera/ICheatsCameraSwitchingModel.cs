using Pyrelane.Foundation.Optionals;

namespace Pyrelane.Game.Presentation.Camera;

/// <summary>What the developer console may do with the cameras: look which is active and switch to any.</summary>
public interface ICheatsCameraSwitchingModel
{
    IOptional<CameraType> ActiveCameraType { get; }

    void Switch(CameraType newCameraType);
}
