namespace Pyrelane.Services.Analytics.Health;

/// <summary>The marks of the start-up, in the order they are expected.</summary>
public enum AppStartProgression
{
    SplashScreenFinisished = 0,
    PrivacyFlowStarted = 1,
    PrivacyFlowFinished = 2,
    LoadingScreenStarted = 3,
    LoadingScreenFinished = 4,
}
