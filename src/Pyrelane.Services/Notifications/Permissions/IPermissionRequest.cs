namespace Pyrelane.Services.Notifications.Permissions;

/// <summary>A permission request whose status can be read at any time.</summary>
public interface IPermissionRequest
{
    PermissionStatus Status { get; }
}
