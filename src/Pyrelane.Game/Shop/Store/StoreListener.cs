/*
 * Receives the store's callbacks and passes each on. Start-up moves
 * EnginePurchasingInitializationState from Initializing to Initialized or Failed, a reported
 * purchase goes to the purchase processor, and a failed one is logged and then handed to the
 * purchase handler.
 */
using Pyrelane.Game.Shop.Store.Purchasing;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <inheritdoc />
public sealed class StoreListener(
    IIapLogger logger, IStoreControllerSetter controllers, IPurchaseProcessor purchases, IPurchaseHandler handler) : IEngineStoreListener
{
    public EnginePurchasingInitializationState EnginePurchasingInitializationState { get; private set; }

    public void InitializingEnginePurchasing() => EnginePurchasingInitializationState = EnginePurchasingInitializationState.Initializing;

    public void OnInitialized(IStoreController controller)
    {
        // Set before the state turns to Initialized, so code that sees that state can already find
        // the controller in the provider.
        controllers.SetStoreController(controller);
        EnginePurchasingInitializationState = EnginePurchasingInitializationState.Initialized;
    }

    public void OnInitializeFailed(StoreInitializationFailureReason reason, string? message)
    {
        logger.InitializedFailed(reason, message);
        EnginePurchasingInitializationState = EnginePurchasingInitializationState.Failed;
    }

    public void ProcessPurchase(StoreProduct product) => purchases.ProcessPurchase(product);

    public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason)
    {
        logger.OnPurchaseFailed(product, reason);
        handler.FailPurchase(product, reason);
    }
}
