namespace Pyrelane.Services.Analytics.Payloads.Login;

/// <summary>What started a login.</summary>
public enum LoginTrigger { FirstLoginAttempt = 0, SettingsPanelConnection = 1, FirstLinkAttempt = 2, LegacyLinkAttempt = 3, AuthSDKLogin = 4 }
