namespace Pyrelane.Game.Shell.Device;

/// <summary>The id of this device, for the game-backend login and the attribution service.</summary>
public interface INativeDeviceId
{
    string GetNativeId();
}
