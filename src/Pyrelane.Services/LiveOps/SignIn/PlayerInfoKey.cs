/*
 * Keys the entries of PlayerInfo.Player; neither PlayerInfo constructor fills AppleGamePlayerId.
 */
namespace Pyrelane.Services.LiveOps.SignIn;

public enum PlayerInfoKey
{
    PlayerId = 0,
    AppleGamePlayerId = 1,
    DisplayName = 2,
    ProfileImgUrl = 3,
}
