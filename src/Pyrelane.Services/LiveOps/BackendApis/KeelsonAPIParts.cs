using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>
/// The facade's parts for the calls that need them. A part that was not built (a client that could not be set up)
/// fails the call with the client's own error, which every caller already handles as a failed request.
/// </summary>
public static class KeelsonAPIParts
{
    public static IAccount AccountOrFail(this IKeelsonAPI api) => api.Account ?? throw NotSetUp();

    public static ICloudSave CloudSaveOrFail(this IKeelsonAPI api) => api.CloudSave ?? throw NotSetUp();

    private static KSException NotSetUp() => new(KSError.Unknown, "The live-operations client is not set up");
}
