namespace Pyrelane.Services.Analytics.OutsideSdk;

/// <summary>What the outside SDK's dependency check found.</summary>
public enum SdkDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}
