/*
 * Answer type shared by the device login and platform login.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed class OrbitanePlayersDto : ServiceDto<OrbitanePlayersResponse>;
