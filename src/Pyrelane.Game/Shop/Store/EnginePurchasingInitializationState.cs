namespace Pyrelane.Game.Shop.Store;

/// <summary>Where the store's start stands; the listener's state is the only record of a start under way.</summary>
public enum EnginePurchasingInitializationState
{
    NotInitialized = 0,
    Initializing = 1,
    Initialized = 2,
    Failed = 3,
}
