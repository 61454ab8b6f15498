namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>How a login identifies the player.</summary>
public enum LoginMethod { DeviceId = 0, GooglePlayGames = 1, GameCenter = 2, AppleTeams = 3, AuthSDKLogin = 4 }
