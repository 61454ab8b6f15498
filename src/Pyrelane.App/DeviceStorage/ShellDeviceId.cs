using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.App.DeviceStorage;

/// <summary>The device id the shell keeps, as the live-operations and game-backend clients read it.</summary>
public sealed class ShellDeviceId(Game.Shell.Device.INativeDeviceId shell) : INativeDeviceId
{
    public string GetNativeId() => shell.GetNativeId();
}
