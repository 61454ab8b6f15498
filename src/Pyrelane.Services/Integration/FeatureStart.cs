/*
 * Describes how starting a live-operations feature ended and translates client results into that
 * form. The private constructor leaves the static methods as the way to build a result;
 * FromKSFeatureDto derives the code from the client's answer and keeps that answer alongside.
 * WebExtensions offers similar status ranges as separate tests.
 */
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Integration;

/// <summary>The outcome of starting one live-operations feature.</summary>
#pragma warning disable CA1707 // The member names are the stored and reported names.
public enum FeatureStartResult
{
    /// <summary>
    /// Numbering starts at 1, so a default value of 0 matches no member and does not count as
    /// success.
    /// </summary>
    Success = 1,
    Error_Unknown = 100,
    Error_NoConnection = 101,
    Error_TimeOut = 102,
    Error_Client = 103,
    Error_Service = 104,
}
#pragma warning restore CA1707

/// <summary>A feature's start result with the client result it came from, if any.</summary>
public sealed class FeatureStartResultDto
{
    private FeatureStartResultDto(FeatureStartResult result, IKSFeatureDto? featureDto)
    {
        Result = result;
        FeatureDto = featureDto;
    }

    public FeatureStartResult Result { get; }

    public IKSFeatureDto? FeatureDto { get; }

    public bool IsSuccess => Result == FeatureStartResult.Success;

    public static FeatureStartResultDto Success() => new(FeatureStartResult.Success, null);

    public static FeatureStartResultDto FromResult(FeatureStartResult result) => new(result, null);

    public static FeatureStartResultDto FromKSFeatureDto(IKSFeatureDto dto, bool parse404AsSuccess)
    {
        // This is the fallback, kept when there is no request error or its code matches no arm
        // below.
        var result = dto.IsSuccess ? FeatureStartResult.Success : FeatureStartResult.Error_Unknown;
        if (dto.RequestError is { } error)
        {
            // Order matters, since 404 and 408 also lie within the 4xx range. A 404 gives Success
            // with parse404AsSuccess and Error_Client without it; 408 gives Error_TimeOut, and 503
            // gives Error_Service.
            result = error.HttpCode switch
            {
                404 when parse404AsSuccess => FeatureStartResult.Success,
                408 => FeatureStartResult.Error_TimeOut,
                >= 400 and < 500 => FeatureStartResult.Error_Client,
                >= 500 and < 600 => FeatureStartResult.Error_Service,
                _ => result,
            };
        }

        // The client result is kept even when a 404 was accepted, so IsSuccess can be true while
        // FeatureDto still carries a RequestError.
        return new FeatureStartResultDto(result, dto);
    }

    public override string ToString() => $"FeatureStartResultDto {{ Result = {Result} }}";
}

/// <summary>The start contract of every live-operations feature.</summary>
public interface IKSFeatureIntegration
{
    bool IsInitialized { get; }

    /// <summary>Starts the feature; a second call after a successful start is harmless.</summary>
    Task<FeatureStartResultDto> Start();
}

/// <summary>Readings of an HTTP status code.</summary>
public static class WebExtensions
{
    /// <summary>
    /// This range includes 404 and 408, so test for those first when they need their own handling.
    /// </summary>
    public static bool Is400Code(this int code) => code is >= 400 and < 500;

    public static bool IsNotFoundCode(this int code) => code == 404;

    public static bool IsTimeoutCode(this int code) => code == 408;

    public static bool Is500Code(this int code) => code is >= 500 and < 600;
}
