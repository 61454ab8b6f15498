namespace Pyrelane.Game.Ads.Tracking;

/// <summary>Reading the system's numbers as statuses.</summary>
public static class TrackingStatusExtensions
{
    /// <summary>The status of that number, or <see cref="AppTrackingAuthorizationStatus.Error"/> for any other.</summary>
    public static AppTrackingAuthorizationStatus ToStatus(this int value) =>
        Enum.IsDefined((AppTrackingAuthorizationStatus)value) ? (AppTrackingAuthorizationStatus)value : AppTrackingAuthorizationStatus.Error;
}
