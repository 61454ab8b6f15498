/*
 * Gives feature results one settable shape, so code can fill in any of them through the interface.
 * A new KSFeatureDto reads as failed, with code 0, until set.
 */
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The result shape of every feature operation.</summary>
public interface IKSFeatureDto
{
    bool IsSuccess { get; set; }

    ErrorDto? RequestError { get; set; }

    string? Response { get; set; }

    int ResponseCode { get; set; }
}

public class KSFeatureDto : IKSFeatureDto
{
    public bool IsSuccess { get; set; }

    public ErrorDto? RequestError { get; set; }

    public string? Response { get; set; }

    public int ResponseCode { get; set; }
}
