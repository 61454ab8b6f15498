namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>A geolocation lookup that gave no usable answer.</summary>
public sealed class GeolocationFailedException(string message, Exception? inner = null) : Exception(message, inner);
