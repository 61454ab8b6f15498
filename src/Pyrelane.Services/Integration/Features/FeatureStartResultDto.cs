/*
 * Pairs the outcome of a feature start with the client result behind it. The constructor is
 * private, so instances come from the static factories: two leave FeatureDto null, while
 * FromKSFeatureDto derives the outcome and keeps its dto.
 */
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Integration.Features;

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
        var result = dto.IsSuccess ? FeatureStartResult.Success : FeatureStartResult.Error_Unknown;
        if (dto.RequestError is { } error)
        {
            // A request error's HTTP code outranks dto.IsSuccess. The single codes stand before
            // the 400 to 499 range that contains them: 404 gives Success with parse404AsSuccess
            // but Error_Client without it, and 503 gives Error_Service. A code outside 400 to 599
            // keeps the result set above.
            result = error.HttpCode switch
            {
                404 when parse404AsSuccess => FeatureStartResult.Success,
                408 => FeatureStartResult.Error_TimeOut,
                >= 400 and < 500 => FeatureStartResult.Error_Client,
                >= 500 and < 600 => FeatureStartResult.Error_Service,
                _ => result,
            };
        }

        return new FeatureStartResultDto(result, dto);
    }

    public override string ToString() => $"FeatureStartResultDto {{ Result = {Result} }}";
}
