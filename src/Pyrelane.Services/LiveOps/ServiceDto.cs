/*
 * Joins a web response, its typed body and an error; success needs both a successful response and
 * no error set.
 */
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The typed result of one service call.</summary>
public class ServiceDto<TResponse>
{
    public KSWebResponse WebResponse { get; set; } = new(false, 0, "", new Dictionary<string, string>());

    public TResponse? Response { get; set; }

    public ErrorDto? Error { get; set; }

    public bool IsSuccess => WebResponse.IsSuccess && Error is null;
}
