namespace Pyrelane.Services.Privacy.PrivacyAnalytics;

/// <summary>The analytics metadata switches that the privacy flow turns while it runs.</summary>
public interface IAnalyticsMetadataModel
{
    /// <summary>Lets events leave before every metadata value is known.</summary>
    void SetAllowIncompleteMetadata(bool allow);

    /// <summary>From now on the metadata may ask the geolocation service for the country.</summary>
    void AllowGeoClientCall();
}
