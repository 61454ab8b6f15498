/*
 * Offers the active camera as a console choice, read from and written straight to the switching
 * model.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Presentation.Camera;

namespace Pyrelane.Game.Cheats.Containers;

/// <summary>Which camera draws the world.</summary>
[CheatCategory("Camera")]
public sealed class CameraCheatsContainer(IDisposer disposer, ICameraSwitchingModel cameras) : AbstractCheatContainer(disposer)
{
    [CheatOption(Order = 0)]
    public CameraType Camera
    {
        // With no active camera type to report, the row shows Game.
        get => cameras.ActiveCameraType.ValueOr(CameraType.Game);
        set => cameras.Switch(value);
    }
}
