namespace Pyrelane.Game.Analytics.Interaction;

/// <summary>
/// Where interface elements report what the player did with them; the analytics front forwards every payload to the
/// data platform.
/// </summary>
public interface IUiInteractionEventBus<TPayload>
{
    /// <summary>Hands the payload to every current listener at once, on the calling thread.</summary>
    void Publish(TPayload eventPayload);

    /// <summary>The payloads published from the moment of subscription on.</summary>
    IObservable<TPayload> OnEvent { get; }
}
