namespace Pyrelane.Services.LiveOps.SignIn;

/// <summary>The platform's player as its game-services client reports it.</summary>
public sealed record GameServicesPlayer(string PlayerId, string DisplayName, string ProfileImgUrl);
