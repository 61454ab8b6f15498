/*
 * Carries a prediction and the status of its response as plain values that the caller sets after
 * construction; nothing here checks them.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A prediction the backend returned.</summary>
public sealed class PredictionReceivedPayload : IDataPlatformPayload
{
    public string? PredictionId { get; set; }
    public int PredictionVersion { get; set; }
    public double PredictionValue { get; set; }
    public DateTime RequestClientTimeUtc { get; set; }
    public long ResponseStatusCode { get; set; }
    /// <summary>
    /// Typed as object, so this class puts no limit on the vector's shape, and it stays null until
    /// set.
    /// </summary>
    public object? PredictionVector { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.PredictionReceived);
}
