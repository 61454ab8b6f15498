namespace Pyrelane.Services.Notifications.Permissions;

/// <summary>Where a permission request stands.</summary>
public enum PermissionStatus
{
    Pending = 0,
    Allowed = 1,
    Denied = 2,
}
