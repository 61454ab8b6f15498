/*
 * Holds the store controller in one reactive property: StoreListener writes it through
 * IStoreControllerSetter, and readers get it read-only from GetController.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Store;

/// <summary>The started store's controller, empty until the store reports its start.</summary>
public interface IStoreControllerProvider
{
    IReadOnlyReactiveProperty<IStoreController?> GetController();
}

/// <inheritdoc cref="IStoreControllerProvider" />
public sealed class StoreControllerProvider(IDisposer disposer) : IStoreControllerProvider, IStoreControllerSetter
{
    private readonly ReactiveProperty<IStoreController?> _controller = new ReactiveProperty<IStoreController?>(null).AddTo(disposer);

    public IReadOnlyReactiveProperty<IStoreController?> GetController() => _controller;

    /// <summary>
    /// A reactive property hands its latest value to new subscribers, so a reader arriving after
    /// this call still gets the controller.
    /// </summary>
    public void SetStoreController(IStoreController controller) => _controller.Value = controller;
}
