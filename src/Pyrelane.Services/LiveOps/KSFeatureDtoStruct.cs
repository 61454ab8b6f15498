/*
 * Value-type form of IKSFeatureDto; setting a property through the interface changes a boxed copy,
 * not the original variable.
 */
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

public record struct KSFeatureDtoStruct(bool IsSuccess, ErrorDto? RequestError, string? Response, int ResponseCode) : IKSFeatureDto;
