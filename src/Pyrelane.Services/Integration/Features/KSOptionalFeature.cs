namespace Pyrelane.Services.Integration.Features;

/// <summary>The features a host may leave out.</summary>
public enum KSOptionalFeature
{
    ServerTime = 0,
    RemoteData = 1,
    CloudSave = 2,
    LocalNotifications = 3,
}
