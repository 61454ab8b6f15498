using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>Hears the store and keeps where its start stands.</summary>
public interface IEngineStoreListener : IStoreListener
{
    EnginePurchasingInitializationState EnginePurchasingInitializationState { get; }

    void InitializingEnginePurchasing();
}
