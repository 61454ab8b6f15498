namespace Pyrelane.Game.Shop.Store.Purchasing;

/// <summary>Where the announced purchases can be heard.</summary>
public interface IPurchaseSucceededEventSource
{
    IObservable<IapPurchaseSucceededEvent> OnEvent { get; }
}
