/*
 * Wraps a remote-data answer together with its raw web response.
 */
namespace Pyrelane.Services.LiveOps.BackendApis;

public sealed class VorrelDto : ServiceDto<VorrelResponse>;
