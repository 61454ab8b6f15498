namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>The standard event names; a payload that takes its name from here uses the member's name.</summary>
public enum DataPlatformEventName
{
    AdRequested = 0, AdStarted = 1, AdWatched = 2, AdSkipped = 3, AdCrash = 4, AdLoadFailed = 5, Attribution = 6,
    IapInitiated = 7, IapSucceeded = 8, IapCancelled = 9, IapFailed = 10, PremiumCurrencyGained = 11,
    PremiumCurrencySpent = 12, AppStartMetrics = 13, SessionStart = 14, ShopOpened = 15, IapImpression = 16,
    IapPurchaseValidated = 17, SubscriptionPurchase = 18, EconomyTransaction = 19, PrivacyStateChanged = 20,
    PredictionReceived = 21, UiInteraction = 22, CloudSaveSync = 23, TechnicalHealthAlert = 24,
    GamePerformanceContext = 25, LoginRequested = 26, LoginResponseReceived = 27, ProgressionMilestone = 28,
    LocalNotificationScheduledFromBackend = 29,
}
