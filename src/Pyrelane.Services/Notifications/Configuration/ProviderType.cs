namespace Pyrelane.Services.Notifications.Configuration;

/// <summary>Where a configured text comes from; the feature's localizer reads it.</summary>
public enum ProviderType
{
    Local = 0,
    Embedded = 1,
    Custom = 2,
}
