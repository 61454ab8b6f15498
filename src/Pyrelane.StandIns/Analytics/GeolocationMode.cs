namespace Pyrelane.StandIns.Analytics;

/// <summary>How the geolocation stand-in misbehaves when told to.</summary>
public enum GeolocationMode { Normal, NoCountry, Garbage, Failure }
