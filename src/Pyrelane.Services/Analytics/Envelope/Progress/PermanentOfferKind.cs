namespace Pyrelane.Services.Analytics.Envelope.Progress;

/// <summary>The kinds of permanent offer that progress reports.</summary>
public enum PermanentOfferKind
{
    NoAds = 1,
    IdleTimeExtension = 2,
    PermanentIncomeBoost = 3,
}
