namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>A country code and the UTC time at which it was determined.</summary>
public sealed record GeoResult(string CountryCode, DateTime Time);
