/*
 * Fixes the type argument of ServiceDto to string and adds no members.
 */
namespace Pyrelane.Services.LiveOps.Transport;

public sealed class DefaultDto : ServiceDto<string>;
