namespace Pyrelane.Services.Social;

/// <summary>
/// The client of the outside social service: app activation and app events. Called and answering on the main thread.
/// </summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <summary>Limits what the service may do with the app's events.</summary>
    void SetLimitedEventUsage(bool limited);

    /// <summary>
    /// Starts the client. <paramref name="completed"/> runs once the attempt is over, whether or not it succeeded;
    /// <paramref name="gameShown"/> reports false when the service's own screens cover the game and true when they left.
    /// </summary>
    void Initialize(Action completed, Action<bool> gameShown);

    void ActivateApp();

    void SetAutoLogAppEvents(bool enabled);

    void SetAdvertiserIdCollection(bool enabled);

    void SetAdvertiserTracking(bool enabled);

    void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state);
}
