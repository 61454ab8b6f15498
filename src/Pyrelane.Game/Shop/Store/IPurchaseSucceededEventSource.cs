namespace Pyrelane.Game.Shop.Store;

/// <summary>Where the announced purchases can be heard.</summary>
public interface IPurchaseSucceededEventSource
{
    IObservable<IapPurchaseSucceededEvent> OnEvent { get; }
}
