namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>The platform's own identifier of the device; "n/a" when it has none.</summary>
public interface INativeDeviceId
{
    string GetNativeId();
}
