using System.Reactive.Concurrency;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Health;

namespace Pyrelane.Services.Analytics.Installers;

/// <summary>
/// What the platform hands the analytics client: its HTTP client, its threads and the device's facts. The sender
/// writes and posts the batches; without one they go from the worker.
/// </summary>
public sealed record DataPlatformPlatform(
    HttpClient Http,
    IScheduler MainThread,
    IScheduler Worker,
    IDeviceHealthFacts DeviceFacts,
    IDeviceRegion Region,
    IScheduler? Sender = null);
