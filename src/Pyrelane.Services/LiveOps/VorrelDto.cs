/*
 * Closes the generic ServiceDto over VorrelResponse and adds no members.
 */
namespace Pyrelane.Services.LiveOps;

public sealed class VorrelDto : ServiceDto<VorrelResponse>;
