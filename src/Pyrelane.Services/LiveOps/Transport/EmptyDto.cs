/*
 * Fixes the type argument of ServiceDto to EmptyResponse and adds no members.
 */
namespace Pyrelane.Services.LiveOps.Transport;

public sealed class EmptyDto : ServiceDto<EmptyResponse>;
